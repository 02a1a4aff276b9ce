namespace Quorvale.Engine;

/// <summary>A scalar, a list or a map of a content file, which remembers where it was written.</summary>
public abstract class ContentNode(SourceLocation location)
{
    public SourceLocation Location { get; } = location;

    /// <summary>Whether nothing was written, or <c>null</c>.</summary>
    public bool IsNull => this is ContentScalar { IsQuoted: false, Text: "" or "null" or "~" };

    public ContentException Error(string message) => new(Location, message);

    public ContentScalar AsScalar() => this as ContentScalar ?? throw Error("expected a single value");

    public ContentList AsList() => this as ContentList ?? throw Error("expected a list");

    /// <summary>Nothing counts as an empty map, and a list of maps as their entries together.</summary>
    public ContentMap AsMap() => this switch
    {
        ContentMap map => map,
        ContentList list => new ContentMap(Location, [.. list.Items.SelectMany(item => item.AsMap().Entries)]),
        _ => IsNull ? new ContentMap(Location, []) : throw Error("expected a map"),
    };
}
