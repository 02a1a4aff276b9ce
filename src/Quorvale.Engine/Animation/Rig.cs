namespace Quorvale.Engine;

/// <summary>The nodes that one animator moves, with the poses they rest in.</summary>
internal sealed class Rig
{
    private readonly Joint[] joints;
    private readonly Joint[] pointCarriers;
    private readonly Node[] props;

    public Rig(Node root, AnimationSet set)
    {
        joints = [.. set.NodeNames.Select((name, slot) => Joint.Find(root, name, slot)).OfType<Joint>()];
        pointCarriers = [.. joints.Where(joint => CarriesPoint(joint.Node))];
        props = [.. set.Props.Select(root.Find).OfType<Node>()];
    }

    public void ShowProps(AnimationClip clip)
    {
        foreach (var prop in props)
        {
            prop.SetActive(Array.IndexOf(clip.Shown, prop.Name) >= 0);
        }
    }

    /// <summary>Makes the pose of this moment the one that the next blend starts from.</summary>
    public void Freeze(AnimationClip clip, double time, float weight)
    {
        foreach (var joint in joints)
        {
            joint.Frozen = joint.OffsetAt(clip, time, weight);
        }
    }

    /// <summary>Poses the nodes; <paramref name="weight"/> runs from the frozen pose at 0 to the clip's at 1.</summary>
    public void Apply(AnimationClip clip, double time, float weight, bool onlyPointCarriers)
    {
        foreach (var joint in onlyPointCarriers ? pointCarriers : joints)
        {
            joint.Apply(joint.OffsetAt(clip, time, weight));
        }
    }

    /// <summary>Whether the game may read a position at or below the node, rather than only draw it.</summary>
    private static bool CarriesPoint(Node node) =>
        node.Get<GroundShape>() is not null ||
        (node.Children.Count == 0 ? node.Get<MeshRenderer>() is null : node.Children.Any(CarriesPoint));

    private sealed class Joint(Node node, int slot)
    {
        private readonly Pose rest = new(node.LocalPosition, node.LocalRotation, node.LocalScale);
        private Pose applied = Pose.NoOffset;

        public Node Node => node;

        public Pose Frozen { get; set; }

        public static Joint? Find(Node root, string name, int slot) =>
            (name == AnimationSet.OwnNode ? root : root.Find(name)) is { } node ? new Joint(node, slot) : null;

        public Pose OffsetAt(AnimationClip clip, double time, float weight) =>
            weight < 1 ? Pose.Lerp(Frozen, clip.OffsetAt(slot, time), weight) : clip.OffsetAt(slot, time);

        // Only what changed is written, so whatever no clip keys stays free for the game to set.
        public void Apply(in Pose offset)
        {
            if (offset.Position != applied.Position)
            {
                node.LocalPosition = rest.Position + offset.Position;
            }

            if (offset.Rotation != applied.Rotation)
            {
                node.LocalRotation = rest.Rotation * offset.Rotation;
            }

            if (offset.Scale != applied.Scale)
            {
                node.LocalScale = rest.Scale * offset.Scale;
            }

            applied = offset;
        }
    }
}
