namespace Quorvale.Engine;

/// <summary>A line of a content file. A member of this type is filled with where its owner was written.</summary>
public readonly record struct SourceLocation(string File, int Line)
{
    public override string ToString() => File is null ? "content" : Line > 0 ? $"{File}:{Line}" : File;
}
