using System.ComponentModel;
using System.Diagnostics;

namespace Quorvale.StandIns;

/// <summary>Hands web and mail addresses to the desktop's opener, as one argument and never through a shell.</summary>
public static class SystemUrlOpener
{
    public static void Open(string url)
    {
        if (CommandFor(url) is not { } command)
        {
            Log.Notice("An address was not opened, because it is neither a web page nor a mail.");
            return;
        }

        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Notice($"An address could not be opened with {command.FileName}: {e.Message}");
        }
    }

    /// <summary>Null for any other kind of address, since the opener would run files and programs too.</summary>
    public static ProcessStartInfo? CommandFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            return null;
        }

        return OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", uri.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [uri.AbsoluteUri]);
    }
}
