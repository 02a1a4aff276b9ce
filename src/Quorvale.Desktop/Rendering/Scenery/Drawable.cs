namespace Quorvale.Desktop;

/// <summary>A renderer as it was last seen, and how long it has stood like that.</summary>
internal sealed class Drawable(GpuMesh mesh, bool isPartOfScene, bool isSubject = false, bool givesWay = false)
{
    /// <summary>The frames that a thing stands still before it is painted.</summary>
    public const int FirstPatience = 40;

    private const int LongestPatience = 60 * 60 * 10;

    // Small things that were made during play get picked up: they cost less to draw than to paint in and out.
    private const float SmallestAddedScenery = 2.6f;

    private int version = -1;
    private int stillFrames;
    private int patience = FirstPatience;

    public GpuMesh Mesh => mesh;

    public Matrix4x4 World { get; private set; }

    public Color Tint { get; private set; }

    public Instance Instance { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>The length of the diagonal, whichever way it is turned.</summary>
    public float Span { get; private set; }

    /// <summary>It is part of the painted backdrop.</summary>
    public bool IsScenery { get; set; }

    public bool IsGhost => Tint.A > 0;

    /// <summary>It must never be hidden whole, so it is drawn apart from the rest and never painted.</summary>
    public bool IsSubject => isSubject;

    /// <summary>It is a sign that is drawn behind the subject wherever the two meet, so it is never painted either.</summary>
    public bool GivesWay => givesWay;

    public bool MayBeScenery =>
        !IsGhost && !isSubject && !givesWay && (isPartOfScene || Span >= SmallestAddedScenery);

    public bool HasSettled => stillFrames >= patience && MayBeScenery;

    public int SeenInFrame { get; set; }

    /// <summary>Catches up with the renderer, and tells whether it now looks different.</summary>
    public bool Follow(MeshRenderer renderer)
    {
        var tint = renderer.Materials is [var material, ..] ? material.Tint : default;
        var node = renderer.Node;
        bool changed = tint != Tint || (node.Version != version && node.WorldMatrix != World);
        version = node.Version;
        stillFrames = changed ? 0 : stillFrames + 1;
        if (changed)
        {
            (World, Tint) = (node.WorldMatrix, tint);
            Instance = new Instance(World, new Vector4(tint.Rgb(), tint.A));
            Bounds = mesh.Bounds.Transformed(World);
            Span = Vector3.TransformNormal(mesh.Bounds.Size, World).Length();
        }

        return changed;
    }

    /// <summary>What rests between movements, like a crane, must rest longer each time to be painted.</summary>
    public void LeaveScenery()
    {
        IsScenery = false;
        patience = Math.Min(patience * 30, LongestPatience);
    }
}
