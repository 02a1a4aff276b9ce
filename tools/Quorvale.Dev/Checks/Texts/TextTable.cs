namespace Quorvale.Dev;

/// <summary>One language's texts, which knows the line that each is written on.</summary>
internal sealed class TextTable
{
    private readonly string[] lines;

    public TextTable(ContentCatalog content, LocalizationManager.Lang language)
    {
        Language = language;
        Path = LocalizationManager.TablePath(language);
        Font = content.Load<LocalizationAsset>(LocalizationManager.FontSetKey(language)).FontAsset;
        Texts = LocalizationManager.ReadTable(content, language);
        lines = content.ReadText(Path)!.Split('\n');
    }

    public LocalizationManager.Lang Language { get; }

    public string Path { get; }

    public FontAsset Font { get; }

    public Dictionary<string, string> Texts { get; }

    /// <summary>A mistake on the line of a key, or in the table as a whole when it has no such key.</summary>
    public ContentError At(string key, string message)
    {
        var index = Array.FindIndex(lines, line => line.Contains($"\"{key}\":"));
        return new ContentError(new SourceLocation(Path, index + 1), message);
    }
}
