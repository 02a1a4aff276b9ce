namespace Quorvale.Engine;

/// <summary>A list in a content file.</summary>
public sealed class ContentList(SourceLocation location, IReadOnlyList<ContentNode> items) : ContentNode(location)
{
    public IReadOnlyList<ContentNode> Items { get; } = items;

    /// <summary>The items, with the items of any list among them in its place.</summary>
    public IEnumerable<ContentNode> Spliced() =>
        Items.SelectMany(item => item is ContentList inner ? inner.Spliced() : [item]);
}
