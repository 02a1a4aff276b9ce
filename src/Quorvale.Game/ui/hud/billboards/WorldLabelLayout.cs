/// <summary>
/// Shows the panels in the world once a frame, after everything has moved. The name of a pad stands where the content
/// set it, beside its pad, and hides only where the HUD or a dialog covers it; it is never moved. Every other panel
/// keeps off those names, the HUD and the panels placed before it, a little further up or aside, or hides.
/// </summary>
public sealed class WorldLabelLayout : Component
{
    /// <summary>A pad this close to the owner is one he is about to step on.</summary>
    public const float NearDistance = 4.5f;

    /// <summary>An arrow whose target is this close to a pad points at that pad.</summary>
    public const float PointedDistance = 0.5f;

    private const float Gap = 6;

    /// <summary>
    /// How often what the HUD draws is measured afresh, in frames, and what each panel draws although its owner
    /// said nothing of a change.
    /// </summary>
    private const int RemeasureFrames = 6;
    private const int UnannouncedFrames = 60;

    // The owner stands about this tall and wide; no moving panel is laid over him but his own, which stand over his
    // stack or his head by design.
    private const float OwnerHeight = 2.2f;
    private const float OwnerHalfWidth = 0.5f;

    private static readonly Comparison<WorldLabel> FirstPlacedFirst = (a, b) => b.Rank.CompareTo(a.Rank);

    private readonly ScreenBoxes boxes = new();
    private readonly List<Rect> cover = [];
    private readonly List<Rect> taken = [];
    private readonly List<WorldLabel> order = [];
    private readonly Vector2[] candidates = new Vector2[16];
    private Rect owner;
    private int frame;
    private int coverFrame = -1;

    /// <summary>Whether an arrow that guides now points at this place.</summary>
    public static bool IsPointedAt(Vector3 place)
    {
        var arrows = WorldArrow.All;
        for (var i = 0; i < arrows.Count; i++)
        {
            if (arrows[i] is { IsActive: true, IsGuiding: true } && Flat(arrows[i].Target - place) < PointedDistance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a pad is one whose name must be readable now: near the owner, or pointed at.</summary>
    public static bool IsWantedPad(Node pad, Vector3 owner) =>
        Flat(pad.Position - owner) <= NearDistance || IsPointedAt(pad.Position);

    protected override void LateUpdate()
    {
        var labels = Launch.State<WorldLabels>().All;
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].Restore();
        }

        if (labels.Count == 0 || Camera.Main is not { } camera || !GameCenter.IsNotNull)
        {
            return;
        }

        frame++;
        CollectCover(camera);
        Measure(labels, camera);
        taken.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].beside is not null)
            {
                ShowPadName(order[i], camera);
            }
        }

        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].beside is null)
            {
                Place(order[i], camera);
            }
        }
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private static bool OverlapsAny(Rect box, List<Rect> others)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (ScreenBoxes.Overlaps(box, others[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Measure(IReadOnlyList<WorldLabel> labels, Camera camera)
    {
        order.Clear();
        var at = GameCenter.Instance.Player.Node.Position;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.NeedsPlacing)
            {
                label.PlaceBeside(camera, boxes);
            }

            var anchor = camera.WorldToScreen(label.Node.Position);
            if (label.NeedsMeasuring || (frame + i) % UnannouncedFrames == 0)
            {
                label.NeedsMeasuring = false;
                label.MeasuredScale = ScreenBoxes.Scale(camera);
                var drawn = boxes.OfPanel(label.Canvas, camera);
                label.Drawn = drawn.Width > 0 ? ScreenBoxes.Moved(drawn, -anchor) : default;
            }

            var (drawnBox, zoom) = (label.Drawn, ScreenBoxes.Scale(camera) / label.MeasuredScale);
            label.RestBox = drawnBox.Width > 0
                ? new Rect(anchor.X + (drawnBox.X * zoom), anchor.Y + (drawnBox.Y * zoom), drawnBox.Width * zoom, drawnBox.Height * zoom)
                : default;
            if (label.RestBox.Width > 0)
            {
                label.Rank = (label.priority * 1000) - Flat(label.Node.Position - at);
                order.Add(label);
            }
        }

        order.Sort(FirstPlacedFirst);
    }

    /// <summary>What covers the world: the HUD and any dialog, measured now and then, and the owner.</summary>
    private void CollectCover(Camera camera)
    {
        if (frame % RemeasureFrames == 0 || coverFrame < 0)
        {
            coverFrame = frame;
            cover.Clear();
            var held = DialogManager.IsDialogLoaded<MainUI>() ? DialogManager.GetDialog<MainUI>().HeldJoystick : null;
            boxes.AddHud(cover, skip: held, dialogs: true);
        }

        var scale = ScreenBoxes.Scale(camera);
        var feet = camera.WorldToScreen(GameCenter.Instance.Player.Node.Position);
        var head = camera.WorldToScreen(GameCenter.Instance.Player.Node.Position + (Vector3.UnitY * OwnerHeight)).Y;
        owner = new Rect(feet.X - (OwnerHalfWidth * scale), feet.Y, 2 * OwnerHalfWidth * scale, head - feet.Y);
    }

    /// <summary>
    /// A pad's name shows where it stands, whole, or not at all: under the HUD or a dialog it hides. Where the side of the
    /// screen would cut it, a name below or above its pad slides in along its row, and a name at the left or right of
    /// its pad stands at the pad's other side; cut even so, it hides. The moving panels then keep off it and its pad.
    /// </summary>
    private void ShowPadName(WorldLabel name, Camera camera)
    {
        var offset = new Vector2(Inward(name, name.DrawnPad(camera, boxes)), 0);
        if (!IsOnScreen(ScreenBoxes.Moved(name.RestBox, offset)) && name.ToOtherSide != Vector3.Zero)
        {
            var scale = ScreenBoxes.Scale(camera);
            offset = new Vector2(Vector3.Dot(name.ToOtherSide, camera.Right), Vector3.Dot(name.ToOtherSide, camera.Up)) * scale;
        }

        var box = ScreenBoxes.Moved(name.RestBox, offset);
        if (OverlapsAny(box, cover) || !IsOnScreen(box))
        {
            name.Hide();
            return;
        }

        name.ShowAt(offset, camera);
        taken.Add(name.ShownBox);
        taken.Add(name.GrownPad(camera, boxes));
    }

    /// <summary>
    /// How far a name centred below or above its pad slides along its row to show whole where the side of the screen
    /// would cut it: no further than it still reaches a quarter of the pad past the pad's middle, so that it is read as
    /// that pad's even where the pad itself stands against the side. A name at a side of its pad does not slide, for it
    /// would slide onto its pad.
    /// </summary>
    private static float Inward(WorldLabel name, Rect pad)
    {
        if (name.Place.side is not (WorldLabel.PadSide.Below or WorldLabel.PadSide.Above))
        {
            return 0;
        }

        var box = name.RestBox;
        var slide = box.X < 0 ? -box.X : box.Right > Screen.Width ? Screen.Width - box.Right : 0;
        var reach = pad.Width / 4;
        return Math.Clamp(slide, Math.Min(0, pad.Center.X + reach - box.Right), Math.Max(0, pad.Center.X - reach - box.X));
    }

    /// <summary>
    /// The first free place where it stands, then higher up or to either side, or the place it had while that stays
    /// free and lies as far out, so that panels do not hop about as the owner walks by; none free, it hides.
    /// </summary>
    private void Place(WorldLabel label, Camera camera)
    {
        var count = Candidates(label);
        for (var i = 0; i < count; i++)
        {
            if (IsFree(label, i))
            {
                var kept = label.Choice;
                label.Choice = kept < count && Step(kept) == Step(i) && IsFree(label, kept) ? kept : i;
                label.ShowAt(candidates[label.Choice], camera);
                taken.Add(label.ShownBox);
                return;
            }
        }

        label.Hide();
    }

    private static bool IsOnScreen(Rect box) => box.X >= 0 && box.Right <= Screen.Width && box.Y >= 0 && box.Top <= Screen.Height;

    private bool IsFree(WorldLabel label, int candidate)
    {
        var box = ScreenBoxes.Moved(label.RestBox, candidates[candidate]);
        return IsOnScreen(box) && !OverlapsAny(box, cover) && !OverlapsAny(box, taken)
            && (label.IsOwners || !ScreenBoxes.Overlaps(box, owner));
    }

    private static int Step(int candidate) => (candidate + 2) / 3;

    /// <summary>Where it stands, and then higher up or to either side, a size further at each step.</summary>
    private int Candidates(WorldLabel label)
    {
        var size = label.RestBox.Size + new Vector2(Gap);
        var count = 0;
        candidates[count++] = Vector2.Zero;
        for (var step = 1; step <= label.steps && count + 3 <= candidates.Length; step++)
        {
            candidates[count++] = new Vector2(0, step * size.Y);
            candidates[count++] = new Vector2(step * size.X, 0);
            candidates[count++] = new Vector2(-step * size.X, 0);
        }

        return count;
    }
}
