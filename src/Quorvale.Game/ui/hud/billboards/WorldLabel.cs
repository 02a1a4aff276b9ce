/// <summary>
/// A panel in the world that the label layout may move aside or hide, so that it never lies on another panel, on
/// the pad it names or under the HUD. Higher priorities are placed first and keep their places.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>Placed before every panel of a lower one.</summary>
    [Authored] public readonly int priority;

    /// <summary>How many of its own sizes it may move up or sideways to find room; beyond that it hides.</summary>
    [Authored] public readonly int steps;

    /// <summary>The pad that this panel names. It stands beside that pad, never on it, and never hides.</summary>
    [Authored] public readonly Node? beside;

    private Canvas canvas = null!;
    private OpacityGroup group = null!;
    private Vector3 restLocal;
    private Vector3 writtenLocal;
    private bool isMoved;
    private List<Canvas>? padMarks;

    public Canvas Canvas => canvas;

    /// <summary>Whether the layout hid it in this frame.</summary>
    public bool IsHidden => group.Alpha <= 0;

    /// <summary>Where it shows in this frame, in screen units; empty when hidden or blank.</summary>
    public Rect ShownBox { get; internal set; }

    /// <summary>Where the pad it names shows in this frame; empty for a panel that names no pad.</summary>
    public Rect PadBox { get; internal set; }

    /// <summary>Whether it names a pad that the owner stands near or that an arrow points to.</summary>
    public bool IsWanted { get; internal set; }

    internal Rect RestBox { get; set; }

    /// <summary>What it draws at rest, around where its node shows, as last measured.</summary>
    internal Rect Drawn { get; set; }

    /// <summary>What its pad draws, around where the pad's node shows, as last measured.</summary>
    internal Rect PadDrawn { get; set; }

    internal bool NeedsMeasuring { get; set; } = true;

    /// <summary>The camera's screen units per world unit when it was measured.</summary>
    internal float MeasuredScale { get; set; } = 1;

    /// <summary>What draws the pad it names.</summary>
    internal List<Canvas> PadMarks => padMarks ??= beside?.AllInChildren<Canvas>() ?? [];

    internal float Rank { get; set; }

    /// <summary>Which of its places the layout chose last.</summary>
    internal int Choice { get; set; }

    /// <summary>Tells the layout that what it shows has changed, so that it is measured afresh.</summary>
    public void Changed() => NeedsMeasuring = true;

    /// <summary>Puts it back where its owner put it, and shows it.</summary>
    internal void Restore()
    {
        if (isMoved && Node.LocalPosition == writtenLocal)
        {
            Node.LocalPosition = restLocal;
        }

        isMoved = false;
        group.Alpha = 1;
        ShownBox = default;
    }

    internal void ShowAt(Vector2 offset, Camera camera)
    {
        ShownBox = ScreenBoxes.Moved(RestBox, offset);
        if (offset == Vector2.Zero)
        {
            return;
        }

        restLocal = Node.LocalPosition;
        var scale = ScreenBoxes.Scale(camera);
        Node.Position += ((camera.Right * offset.X) + (camera.Up * offset.Y)) / scale;
        writtenLocal = Node.LocalPosition;
        isMoved = true;
    }

    internal void Hide()
    {
        group.Alpha = 0;
        ShownBox = default;
    }

    protected override void OnCreate()
    {
        canvas = Node.Require<Canvas>();
        group = Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>();
    }

    protected override void OnEnable()
    {
        NeedsMeasuring = true;
        Launch.State<WorldLabels>().Add(this);
    }

    protected override void OnDisable()
    {
        Restore();
        Launch.State<WorldLabels>().Remove(this);
    }
}
