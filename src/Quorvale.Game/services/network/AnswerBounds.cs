using System.Globalization;

namespace VLMA.Global;

/// <summary>
/// How much of a server's answer the game takes in to keep or to send on. Each bound lies far above any real value, so
/// only a broken or hostile server meets one: its whole answer is then refused, reported, and what the game already
/// held stays in force. A device id of megabytes would otherwise go out with every request and into every log.
/// </summary>
public static class AnswerBounds
{
    /// <summary>An id that the server issues, of a device or of an alert. The server's own ids have 32 characters.</summary>
    public const int LongestId = 256;

    /// <summary>The application or the ad configuration, as it is stored. The real ones take a few kilobytes.</summary>
    public const int LargestConfiguration = 64 * 1024;

    /// <summary>An alert, as it is stored: a title, a few paragraphs and a few buttons with their links.</summary>
    public const int LargestAlert = 16 * 1024;

    /// <summary>
    /// Whether a text that the server gave fits its bound. One that does not is reported by its length alone, for the
    /// text itself is what must be kept out of the logs.
    /// </summary>
    public static bool Fits(string what, string? text, int longest)
    {
        if (text is null || text.Length <= longest)
        {
            return true;
        }

        var length = text.Length.ToString(CultureInfo.InvariantCulture);
        var bound = longest.ToString(CultureInfo.InvariantCulture);
        ExceptionHelper.Handle(new InvalidDataException(
            $"The server sent {what} of {length} characters, beyond the {bound} that the game takes; it was refused."));
        return false;
    }
}
