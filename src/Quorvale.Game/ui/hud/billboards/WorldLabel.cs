/// <summary>
/// A panel in the world that the label layout shows or hides. The name of a pad stands at one side of that pad, fixed
/// to it, and is only ever hidden, where the HUD, a dialog or the edge of the screen covers it. Every other panel
/// stands where its owner put it, or a little further up or aside, and yields to the pads' names: it moves or hides,
/// never they.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>Between a name and its pad as the owner's weight has grown it, in world units.</summary>
    public const float PadGap = 0.12f;

    /// <summary>Placed before every panel of a lower one.</summary>
    [Authored] public readonly int priority;

    /// <summary>How many of its own sizes it may move up or sideways to find room; beyond that it hides.</summary>
    [Authored] public readonly int steps;

    /// <summary>The pad that this panel names, from whose middle it is set out to its side.</summary>
    [Authored] public readonly Node? beside;

    private Canvas canvas = null!;
    private OpacityGroup group = null!;
    private Vector3 restLocal;
    private Vector3 writtenLocal;
    private bool isMoved;
    private Vector3 ownLocal;
    private List<Canvas>? padMarks;

    /// <summary>The side of its pad at which a pad's name stands, as the camera sees it.</summary>
    public enum PadSide
    {
        Below,
        Above,
        Left,
        Right,
        BelowLeft,
        BelowRight,
        AboveLeft,
        AboveRight,
    }

    public Canvas Canvas => canvas;

    /// <summary>Whether it is one of the owner's own, which he carries with him: his stack's MAX or his mood.</summary>
    public bool IsOwners { get; private set; }

    /// <summary>Where a pad's name stands by its pad, as the restaurant's content chose it.</summary>
    public PadName Place { get; internal set; } = PadName.Below;

    /// <summary>Whether the layout hid it in this frame.</summary>
    public bool IsHidden => group.Alpha <= 0;

    /// <summary>Where it shows in this frame, in screen units; empty when hidden or blank.</summary>
    public Rect ShownBox { get; internal set; }

    internal Rect RestBox { get; set; }

    /// <summary>What it draws at rest, around where its node shows, as last measured.</summary>
    internal Rect Drawn { get; set; }

    internal bool NeedsMeasuring { get; set; } = true;

    /// <summary>Whether a pad's name has still to be set out beside its pad.</summary>
    internal bool NeedsPlacing { get; set; } = true;

    /// <summary>The camera's screen units per world unit when it was measured.</summary>
    internal float MeasuredScale { get; set; } = 1;

    internal float Rank { get; set; }

    /// <summary>
    /// From where a name at the left or right of its pad stands to where it stands at the pad's other side, in world
    /// units; none for a name below or above its pad.
    /// </summary>
    internal Vector3 ToOtherSide { get; private set; }

    /// <summary>Which of its places the layout chose last.</summary>
    internal int Choice { get; set; }

    /// <summary>Where a box stands at a side of another, a gap apart, both in screen units.</summary>
    public static Vector2 Beside(Rect pad, Rect name, PadSide side, float gap)
    {
        var across = side switch
        {
            PadSide.Left or PadSide.BelowLeft or PadSide.AboveLeft => pad.X - gap - name.Right,
            PadSide.Right or PadSide.BelowRight or PadSide.AboveRight => pad.Right + gap - name.X,
            _ => pad.Center.X - name.Center.X,
        };
        var along = side switch
        {
            PadSide.Below or PadSide.BelowLeft or PadSide.BelowRight => pad.Y - gap - name.Top,
            PadSide.Above or PadSide.AboveLeft or PadSide.AboveRight => pad.Top + gap - name.Y,
            _ => pad.Center.Y - name.Center.Y,
        };
        return new Vector2(across, along);
    }

    /// <summary>What the pad that it names draws when the owner stands on it, in screen units; empty for no pad.</summary>
    public Rect GrownPad(Camera camera, ScreenBoxes boxes)
    {
        var box = DrawnPad(camera, boxes);
        var grown = beside is null ? 1 : UnlockTriggerPresenter.OccupiedScale / beside.LocalScale.X;
        return new Rect(
            box.Center.X - (box.Width * grown / 2), box.Center.Y - (box.Height * grown / 2), box.Width * grown, box.Height * grown);
    }

    /// <summary>The same side seen in a mirror: left for right, and its shift across turned with it.</summary>
    public static PadName Mirrored(PadName place) => new()
    {
        side = place.side switch
        {
            PadSide.Left => PadSide.Right,
            PadSide.Right => PadSide.Left,
            PadSide.BelowLeft => PadSide.BelowRight,
            PadSide.BelowRight => PadSide.BelowLeft,
            PadSide.AboveLeft => PadSide.AboveRight,
            PadSide.AboveRight => PadSide.AboveLeft,
            var side => side,
        },
        shift = place.shift with { X = -place.shift.X },
        turns = place.turns,
    };

    /// <summary>What the pad that it names draws now, in screen units; empty for no pad.</summary>
    public Rect DrawnPad(Camera camera, ScreenBoxes boxes)
    {
        var box = default(Rect);
        padMarks ??= beside?.AllInChildren<Canvas>() ?? [];
        for (var i = 0; i < padMarks.Count; i++)
        {
            if (padMarks[i].IsActive)
            {
                box = ScreenBoxes.Union(box, boxes.OfWorldCanvas(padMarks[i], camera));
            }
        }

        return box;
    }

    /// <summary>Tells the layout that what it shows has changed, so that it is measured afresh.</summary>
    public void Changed() => NeedsMeasuring = true;

    /// <summary>Tells the layout that a pad's name was given its text, so that it is set out afresh by it.</summary>
    public void Named() => NeedsPlacing = NeedsMeasuring = beside is not null;

    /// <summary>
    /// Sets a pad's name out at its side of the pad, clear of all that the pad draws under the owner, so that the name
    /// never has to make room for it. It stays there for as long as it shows: what it says may change, not where. A name
    /// at the left or right of its pad also learns where it stands at the pad's other side, where it shows while the
    /// side of the screen would cut it; the check sets it out there when asked.
    /// </summary>
    public void PlaceBeside(Camera camera, ScreenBoxes boxes, bool atOtherSide = false)
    {
        NeedsPlacing = false;
        if (beside is null)
        {
            return;
        }

        Node.LocalPosition = ownLocal;
        if (Node.GetInParents<PadNames>() is { } names && Node.GetInParents<Construction>() is { } construction)
        {
            Place = names.Of(construction.ID);
        }

        // It is set out once, by what it shows now, so what fits the price to its size must have done so already.
        var fitters = Node.AllInChildren<SizeFitter>();
        for (var i = fitters.Count - 1; i >= 0; i--)
        {
            fitters[i].Refresh();
        }

        var name = boxes.OfPanel(canvas, camera);
        if (name.Width <= 0)
        {
            return;
        }

        var scale = ScreenBoxes.Scale(camera);
        var pad = GrownPad(camera, boxes);
        var other = Place.turns ? Mirrored(Place) : Place;
        var offset = Beside(pad, name, Place.side, PadGap * scale) + (Place.shift * scale);
        var across = other.side == Place.side
            ? offset
            : Beside(pad, name, other.side, PadGap * scale) + (other.shift * scale);
        ToOtherSide = ((camera.Right * (across.X - offset.X)) + (camera.Up * (across.Y - offset.Y))) / scale;
        Node.Position += ((camera.Right * offset.X) + (camera.Up * offset.Y)) / scale + (atOtherSide ? ToOtherSide : Vector3.Zero);
        NeedsMeasuring = true;
    }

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
        ownLocal = Node.LocalPosition;
        IsOwners = Node.GetInParents<Player>() is not null;
    }

    protected override void OnEnable()
    {
        NeedsMeasuring = true;
        NeedsPlacing = beside is not null;
        Launch.State<WorldLabels>().Add(this);
    }

    protected override void OnDisable()
    {
        Restore();
        Launch.State<WorldLabels>().Remove(this);
    }
}
