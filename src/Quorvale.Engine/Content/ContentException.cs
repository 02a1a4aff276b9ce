namespace Quorvale.Engine;

/// <summary>Content could not be loaded. It carries every mistake that was found, not only the first.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public ContentException(SourceLocation location, string message)
        : this([new ContentError(location, message)])
    {
    }

    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
