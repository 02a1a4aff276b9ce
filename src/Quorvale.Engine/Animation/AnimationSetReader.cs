/*
 * Reads the written clips, then resolves each against its lineage, the chain of clips it is like,
 * nearest first. A plain setting comes whole from the nearest clip that writes it, while a node's
 * motion is built from the layers of the entire chain. All clips share one list of node names,
 * whose order fixes the index of each motion.
 */
namespace Quorvale.Engine;

/// <summary>Builds an <see cref="AnimationSet"/> from content, working out each clip's <c>like</c>.</summary>
internal sealed class AnimationSetReader(ContentNode node, ContentCatalog catalog)
{
    private readonly WrittenSet written = catalog.Read<WrittenSet>(node);

    public AnimationSet Read()
    {
        if (written.Clips.Count == 0)
        {
            throw node.Error("an animation set needs a clip");
        }

        // The union over all clips, so a node's index means the same in each clip's Motions, even
        // where that clip leaves the node at rest.
        string[] nodeNames = [.. written.Clips.Values.SelectMany(clip => clip.Nodes.Keys).Distinct()];
        var clips = written.Clips.Select(entry => ReadClip(entry.Key, Lineage(entry.Value), nodeNames));
        return new AnimationSet([.. clips], nodeNames, written.Props);
    }

    /// <summary>The clip, then the one it is like, and so on.</summary>
    private List<WrittenClip> Lineage(WrittenClip clip)
    {
        List<WrittenClip> lineage = [clip];
        while (lineage[^1].Like is { } like)
        {
            var model = written.Clips.GetValueOrDefault(like.Text) ?? throw like.Error($"no clip '{like.Text}'");
            // Clips are compared by reference. If run is like walk and walk is like run, the chain
            // from run holds both when run turns up again, and that throws instead of looping
            // forever.
            lineage.Add(lineage.Contains(model) ? throw like.Error($"'{like.Text}' is like itself") : model);
        }

        return lineage;
    }

    private AnimationClip ReadClip(string name, List<WrittenClip> lineage, string[] nodeNames)
    {
        // Errors point at the clip being read, even when the bad value came from a model.
        var source = lineage[0].Source;
        var length = Nearest(clip => clip.Length) ?? 0;
        var loops = Nearest(clip => clip.Loop) ?? false;
        var shown = Nearest(clip => clip.Show) ?? [];
        if (shown.Except(written.Props).FirstOrDefault() is { } stray)
        {
            throw new ContentException(source, $"'{stray}' is not among the set's props");
        }

        return new AnimationClip
        {
            Name = name,
            Length = length > 0 ? length : throw new ContentException(source, $"'{name}' needs a length above 0"),
            Loops = loops,
            SpeedParameter = Nearest(clip => clip.Speed),
            Shown = shown,
            Events = ReadEvents(Nearest(clip => clip.Events) ?? [], source),
            Motions = [.. nodeNames.Select(nodeName => ReadMotion(lineage, nodeName, loops))],
        };

        // Null means not written, so a written false or empty list still overrides the model's.
        // Lists are replaced, not merged.
        T? Nearest<T>(Func<WrittenClip, T?> member) =>
            lineage.Select(member).FirstOrDefault(value => value is not null);
    }

    /// <summary>
    /// Flattens names with several times into one sorted list: step at 0.75 and 0.25 with land at
    /// 0.5 gives step, land, step.
    /// </summary>
    private static (float, string)[] ReadEvents(Dictionary<string, float[]> events, SourceLocation source) =>
    [
        .. from entry in events
           from time in entry.Value
           let inClip = time is >= 0 and <= 1
               ? time
               : throw new ContentException(source, $"the time of '{entry.Key}' is a fraction from 0 to 1")
           orderby inClip
           select (inClip, entry.Key),
    ];

    private NodeMotion? ReadMotion(List<WrittenClip> lineage, string nodeName, bool loops)
    {
        // A node that is absent or written as null adds no layer, so a null does not cancel a
        // model's motion.
        var layers = lineage.Select(clip => clip.Nodes.GetValueOrDefault(nodeName)).OfType<ContentNode>().ToList();
        return layers.Count == 0 ? null : new TrackReader(catalog, loops).Read(layers);
    }

    private sealed class WrittenSet
    {
        public string[] Props { get; init; } = [];

        public Dictionary<string, WrittenClip> Clips { get; init; } = [];
    }

    private sealed class WrittenClip
    {
        public SourceLocation Source { get; init; }

        public ContentScalar? Like { get; init; }

        public float? Length { get; init; }

        public bool? Loop { get; init; }

        public string? Speed { get; init; }

        public string[]? Show { get; init; }

        public Dictionary<string, float[]>? Events { get; init; }

        public Dictionary<string, ContentNode?> Nodes { get; init; } = [];
    }
}
