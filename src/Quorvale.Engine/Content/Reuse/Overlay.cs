namespace Quorvale.Engine;

/// <summary>Lays what is particular to one use of an asset over the asset.</summary>
internal static class Overlay
{
    /// <summary>Both maps must be expanded. The result is placed where <paramref name="top"/> was written.</summary>
    public static ContentMap Lay(ContentMap top, ContentMap bottom, string? origin) =>
        new(top.Location, Merge(top, bottom)) { Origin = origin, IsExpanded = true };

    /// <summary>Lays a patch over the first branch of that name at any depth; null when there is none.</summary>
    public static ContentMap? Patch(ContentMap map, string name, ContentMap patch)
    {
        var entries = map.Entries.ToArray();
        var slot = Array.FindIndex(entries, entry => Expander.IsBranches(entry.Key));
        if (slot < 0 || entries[slot].Value is not ContentList list)
        {
            return null;
        }

        var branches = list.Items.ToArray();
        for (var i = 0; i < branches.Length; i++)
        {
            var branch = (ContentMap)branches[i];
            if ((NameOf(branch) == name ? Lay(patch, branch, branch.Origin) : Patch(branch, name, patch)) is { } patched)
            {
                branches[i] = patched;
                entries[slot] = new(entries[slot].Key, new ContentList(list.Location, branches));
                return new ContentMap(map.Location, entries) { Origin = map.Origin, IsExpanded = true };
            }
        }

        return null;
    }

    private static string? NameOf(ContentNode branch) => (branch.AsMap()["name"] as ContentScalar)?.Text;

    private static KeyValuePair<string, ContentNode>[] Merge(ContentMap top, ContentMap bottom)
    {
        var entries = bottom.Entries.ToList();
        foreach (var (key, value) in top.Entries)
        {
            var slot = entries.FindIndex(entry => entry.Key == key);
            if (slot < 0)
            {
                entries.Add(new(key, value));
            }
            else
            {
                entries[slot] = new(key, MergeValue(key, value, entries[slot].Value));
            }
        }

        return [.. entries];
    }

    private static ContentNode MergeValue(string key, ContentNode top, ContentNode bottom) => (top, bottom) switch
    {
        (ContentList upper, ContentList lower) when Expander.IsBranches(key) => MergeBranches(upper, lower),
        (ContentMap upper, ContentMap lower) when upper["use"] is null => new ContentMap(top.Location, Merge(upper, lower)),
        _ => top,
    };

    private static ContentList MergeBranches(ContentList top, ContentList bottom)
    {
        var branches = bottom.Spliced().ToList();
        var inherited = branches.Count;
        foreach (var branch in top.Spliced())
        {
            var name = branch is ContentMap ? NameOf(branch) : null;
            var slot = name is null ? -1 : branches.FindIndex(0, inherited, other => other is ContentMap && NameOf(other) == name);
            if (slot < 0)
            {
                branches.Add(branch);
                continue;
            }

            // A branch that is a use of its own takes its namesake's place; a plain one adds to it.
            var (upper, lower) = ((ContentMap)branch, (ContentMap)branches[slot]);
            branches[slot] = upper.Origin is not null
                ? upper
                : new ContentMap(upper.Location, Merge(upper, lower)) { Origin = lower.Origin, IsExpanded = lower.IsExpanded };
        }

        return new ContentList(top.Location, branches);
    }
}
