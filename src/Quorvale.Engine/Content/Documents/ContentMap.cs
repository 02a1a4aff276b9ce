namespace Quorvale.Engine;

/// <summary>A map in a content file, in the order it was written.</summary>
public sealed class ContentMap(SourceLocation location, KeyValuePair<string, ContentNode>[] entries)
    : ContentNode(location)
{
    public IReadOnlyList<KeyValuePair<string, ContentNode>> Entries => entries;

    /// <summary>The key of the asset that this map was expanded from.</summary>
    internal string? Origin { get; init; }

    /// <summary>Whether no <c>use</c> is left in it or in the nodes or parts below it.</summary>
    internal bool IsExpanded { get; init; }

    public ContentNode? this[string key]
    {
        get
        {
            foreach (var entry in entries)
            {
                if (entry.Key == key)
                {
                    return entry.Value;
                }
            }

            return null;
        }
    }

    public ContentMap Where(Predicate<string> keep) => new(Location, Array.FindAll(entries, entry => keep(entry.Key)));

    public ContentMap Without(string key) => this[key] is null ? this : Where(other => other != key);
}
