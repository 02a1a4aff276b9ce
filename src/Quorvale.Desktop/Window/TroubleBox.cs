using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>Repeats a message in a box for a player who started the game from an icon and sees no error stream.</summary>
internal static class TroubleBox
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Scripts must not be kept waiting for a click. They run from a terminal, or on a screen that has no desktop.
    private static bool HasTerminal => !Console.IsErrorRedirected || IsSet("TERM");

    private static bool IsOnDesktop => !OperatingSystem.IsLinux() || IsSet("XDG_CURRENT_DESKTOP");

    /// <summary>Waits for the player to close the box, and ends the process as failed when nobody does.</summary>
    public static unsafe void Show(string message)
    {
        if (HasTerminal || !IsOnDesktop)
        {
            return;
        }

        using var deadline = new Timer(_ => Environment.Exit(1), null, Patience, Timeout.InfiniteTimeSpan);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, InLines(message), null);
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    // Not every system's box wraps its text.
    private static string InLines(string message) => message.Replace(": ", ":\n").Replace(". ", ".\n");
}
