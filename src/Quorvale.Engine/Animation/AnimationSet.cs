namespace Quorvale.Engine;

/// <summary>The clips that an <see cref="Animator"/> can play, by the names of their states.</summary>
[Asset("animations")]
public sealed class AnimationSet : IContentValue<AnimationSet>
{
    /// <summary>The name by which clips key the animator's own node.</summary>
    public const string OwnNode = ".";

    private readonly Dictionary<string, AnimationClip> clips;

    internal AnimationSet(AnimationClip[] clips, string[] nodeNames, string[] props)
    {
        this.clips = clips.ToDictionary(clip => clip.Name);
        First = clips[0];
        NodeNames = nodeNames;
        Props = props;
    }

    public IEnumerable<string> States => clips.Keys;

    /// <summary>The nodes that any of the clips moves.</summary>
    public IReadOnlyList<string> NodeNames { get; }

    /// <summary>The nodes that are hidden except in the clips that show them.</summary>
    public IReadOnlyList<string> Props { get; }

    internal AnimationClip First { get; }

    public static AnimationSet Read(ContentNode node, ContentCatalog catalog) =>
        new AnimationSetReader(node, catalog).Read();

    public IAnimationClip? FindClip(string name) => Find(name);

    internal AnimationClip? Find(string state) => clips.GetValueOrDefault(state);
}
