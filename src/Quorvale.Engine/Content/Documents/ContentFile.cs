namespace Quorvale.Engine;

/// <summary>Reads and names the files of a content folder.</summary>
internal static class ContentFile
{
    public static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var file = new SourceLocation(DisplayName(path), 0);
            throw new ContentException(file, $"cannot be read: {exception.Message}");
        }
    }

    /// <summary>The path from the working folder, when the file lies below it.</summary>
    public static string DisplayName(string path)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? path : relative;
    }
}
