namespace Quorvale.Engine;

/// <summary>A run of a geometry's indices.</summary>
public readonly record struct IndexRange(int Start, int End)
{
    public int Count => End - Start;
}
