namespace Quorvale.Engine;

/// <summary>One mistake in the content.</summary>
public sealed record ContentError(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
