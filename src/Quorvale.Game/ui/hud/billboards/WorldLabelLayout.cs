/// <summary>
/// Places the panels in the world once a frame, after everything has moved: the name of a pad beside that pad, and
/// no panel over another or under the HUD. A panel that finds no room hides until it does, except the name of a
/// pad that the owner is about to use, which always shows where it covers least.
/// </summary>
public sealed class WorldLabelLayout : Component
{
    /// <summary>A pad this close to the owner is one he is about to step on.</summary>
    public const float NearDistance = 4.5f;

    /// <summary>An arrow whose target is this close to a pad points at that pad.</summary>
    public const float PointedDistance = 0.5f;

    private const float Gap = 6;
    private const int PadPlacesPerRing = 8;

    /// <summary>
    /// How often what the HUD draws is measured afresh, in frames, and what each panel draws although its owner
    /// said nothing of a change.
    /// </summary>
    private const int RemeasureFrames = 6;
    private const int UnannouncedFrames = 60;

    // The owner stands about this tall and wide; no panel is laid over him.
    private const float OwnerHeight = 2.2f;
    private const float OwnerHalfWidth = 0.5f;

    // The marker of a guide arrow bobs between these heights over its target, and is about this long and wide.
    private const float MarkerLowest = 1.2f;
    private const float MarkerHighest = 2.1f;
    private const float MarkerLength = 1.75f;
    private const float MarkerHalfWidth = 1;

    private static readonly Comparison<WorldLabel> FirstPlacedFirst = (a, b) => b.Rank.CompareTo(a.Rank);

    private readonly ScreenBoxes boxes = new();
    private readonly List<Rect> hud = [];
    private readonly List<Rect> taken = [];
    private readonly List<Rect> markers = [];
    private readonly List<Rect> wantedPads = [];
    private readonly List<Rect> floorMarks = [];
    private readonly List<Rect> otherMarks = [];
    private readonly List<Rect> pads = [];
    private readonly List<WorldLabel> order = [];
    private readonly Vector2[] candidates = new Vector2[2 * PadPlacesPerRing];
    private int frame;
    private int hudFrame = -1;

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

        Measure(labels, camera, GameCenter.Instance.Player.Node.Position);
        CollectObstacles(camera);
        frame++;
        if (!PlaceAll(camera))
        {
            // Keeping old places boxed a name in; this frame, every panel chooses afresh.
            for (var i = 0; i < order.Count; i++)
            {
                order[i].Restore();
                order[i].Choice = 0;
            }

            PlaceAll(camera);
        }
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private static bool IsOnScreen(Rect box) =>
        box.Right > 0 && box.X < Screen.Width && box.Top > 0 && box.Y < Screen.Height;

    /// <summary>How much of a box lies off the screen.</summary>
    private static float OffScreen(Rect box) =>
        (box.Width * box.Height) - ScreenBoxes.Overlap(box, new Rect(0, 0, Screen.Width, Screen.Height));

    private static float OverlapWith(Rect box, List<Rect> others)
    {
        var sum = 0f;
        for (var i = 0; i < others.Count; i++)
        {
            sum += ScreenBoxes.Overlap(box, others[i]);
        }

        return sum;
    }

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

    private void Measure(IReadOnlyList<WorldLabel> labels, Camera camera, Vector3 owner)
    {
        order.Clear();
        wantedPads.Clear();
        pads.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var anchor = camera.WorldToScreen(label.Node.Position);
            if (label.NeedsMeasuring || (frame + i) % UnannouncedFrames == 0)
            {
                Remeasure(label, camera, anchor);
            }

            var zoom = ScreenBoxes.Scale(camera) / label.MeasuredScale;
            label.RestBox = Around(label.Drawn, anchor, zoom);
            label.PadBox = label.beside is { } at ? Around(label.PadDrawn, camera.WorldToScreen(at.Position), zoom) : default;
            label.IsWanted = false;
            if (label.RestBox.Width <= 0 || !IsOnScreen(label.RestBox))
            {
                continue;
            }

            if (label.beside is { } pad)
            {
                if (label.PadBox.Width > 0)
                {
                    pads.Add(label.PadBox);
                }

                label.IsWanted = IsWantedPad(pad, owner);
                if (label.IsWanted)
                {
                    wantedPads.Add(label.PadBox);
                }
            }

            label.Rank = (label.priority * 1000) + (label.IsWanted ? 500 : 0) - Flat(label.Node.Position - owner);
            order.Add(label);
        }

        order.Sort(FirstPlacedFirst);
    }

    /// <summary>A box measured around a point, around where that point shows now, grown as the camera zoomed in.</summary>
    private static Rect Around(Rect drawn, Vector2 anchor, float zoom) =>
        drawn.Width > 0
            ? new Rect(anchor.X + (drawn.X * zoom), anchor.Y + (drawn.Y * zoom), drawn.Width * zoom, drawn.Height * zoom)
            : default;

    /// <summary>
    /// Measures what a panel and its pad draw, around where their nodes show. Walking the graphics is what costs,
    /// and what they draw changes seldom, so it is done when the owner says so and now and then besides; in
    /// between the boxes follow their nodes.
    /// </summary>
    private void Remeasure(WorldLabel label, Camera camera, Vector2 anchor)
    {
        label.NeedsMeasuring = false;
        label.MeasuredScale = ScreenBoxes.Scale(camera);
        label.Drawn = Relative(boxes.OfPanel(label.Canvas, camera), anchor);
        if (label.beside is not { } pad)
        {
            return;
        }

        var box = default(Rect);
        foreach (var mark in label.PadMarks)
        {
            if (mark.IsActive)
            {
                box = ScreenBoxes.Union(box, boxes.OfWorldCanvas(mark, camera));
            }
        }

        label.PadDrawn = Relative(box, camera.WorldToScreen(pad.Position));

        static Rect Relative(Rect box, Vector2 anchor) => box.Width > 0 ? ScreenBoxes.Moved(box, -anchor) : default;
    }

    private void CollectObstacles(Camera camera)
    {
        if (frame % RemeasureFrames == 0 || hudFrame < 0)
        {
            hudFrame = frame;
            hud.Clear();
            var held = DialogManager.IsDialogLoaded<MainUI>() ? DialogManager.GetDialog<MainUI>().HeldJoystick : null;
            boxes.AddHud(hud, skip: held);
        }

        markers.Clear();
        var scale = ScreenBoxes.Scale(camera);
        var owner = GameCenter.Instance.Player.Node.Position;
        var feet = camera.WorldToScreen(owner);
        var head = camera.WorldToScreen(owner + (Vector3.UnitY * OwnerHeight)).Y;
        markers.Add(new Rect(feet.X - (OwnerHalfWidth * scale), feet.Y, 2 * OwnerHalfWidth * scale, head - feet.Y));

        CollectFloorMarks(camera);
        var arrows = WorldArrow.All;
        for (var i = 0; i < arrows.Count; i++)
        {
            if (arrows[i] is { IsActive: true, IsGuiding: true, arrow_0.IsActive: true } arrow)
            {
                var low = camera.WorldToScreen(arrow.Target + (Vector3.UnitY * MarkerLowest));
                var high = camera.WorldToScreen(arrow.Target + (Vector3.UnitY * MarkerHighest)).Y + (MarkerLength * scale);
                markers.Add(new Rect(low.X - (MarkerHalfWidth * scale), low.Y, 2 * MarkerHalfWidth * scale, high - low.Y));
            }
        }
    }

    /// <summary>
    /// The spots marked on the floor, where the owner picks up, puts down and works: a pad's name must not hide the spot
    /// that an arrow sends him to, and keeps off the others when its pad leaves it room.
    /// </summary>
    private void CollectFloorMarks(Camera camera)
    {
        floorMarks.Clear();
        otherMarks.Clear();
        var marks = PlayerWorkTrigger.Shown;
        for (var i = 0; i < marks.Count; i++)
        {
            var zone = marks[i].Node.Require<TriggerZone>().Footprint;
            var across = zone.Axis * (zone.HalfSize.X + zone.Radius + PlayerWorkTrigger.MarkBeyondZone);
            var along = zone.CrossAxis * (zone.HalfSize.Y + zone.Radius + PlayerWorkTrigger.MarkBeyondZone);
            var box = default(Rect);
            for (var corner = 0; corner < 4; corner++)
            {
                var point = zone.Center + (corner % 2 == 0 ? across : -across) + (corner < 2 ? along : -along);
                var seen = camera.WorldToScreen(new Vector3(point.X, 0, point.Y));
                box = ScreenBoxes.Union(box, new Rect(seen.X, seen.Y, 0.01f, 0.01f));
            }

            if (IsPointedAt(marks[i].Node.Position))
            {
                floorMarks.Add(box);
            }
            else if (IsOnScreen(box))
            {
                otherMarks.Add(box);
            }
        }
    }

    /// <returns>Whether every name of a wanted pad found a free place.</returns>
    private bool PlaceAll(Camera camera)
    {
        taken.Clear();
        var allFree = true;
        for (var i = 0; i < order.Count; i++)
        {
            allFree &= Place(order[i], camera) || !order[i].IsWanted;
        }

        return allFree;
    }

    /// <returns>Whether it found a free place.</returns>
    private bool Place(WorldLabel label, Camera camera)
    {
        // A pad that draws nothing here gives no side to stand at.
        var besidePad = label.PadBox.Width > 0;
        var count = besidePad ? PadCandidates(label) : FreeCandidates(label);
        var free = besidePad ? FreeBesidePad(label, count) : FreeOf(label, count, first: 0);

        if (free < 0 && !label.IsWanted)
        {
            label.Hide();
            return false;
        }

        label.Choice = free >= 0 ? free : LeastCovering(label, count);

        // Even the name of a pad he is about to use does not lie under the HUD or off the screen, as with a pad that
        // an arrow points at from afar: it shows once there is room.
        if (free < 0 && IsUnderHudOrOff(label, label.Choice))
        {
            label.Hide();
            return false;
        }

        label.ShowAt(candidates[label.Choice], camera);
        taken.Add(label.ShownBox);
        return free >= 0;
    }

    /// <summary>
    /// The first free place from a candidate on, or the place it had while that stays free and lies as far out: so
    /// that panels do not hop about as the owner walks by, but come back once a place nearer the pad or its rest is
    /// free, or a panel pushed out while the camera passed or the owner stood by would stay out there for good.
    /// </summary>
    private int FreeOf(WorldLabel label, int count, int first, bool offMarks = false)
    {
        var besidePad = label.PadBox.Width > 0;
        for (var i = first; i < count; i++)
        {
            if (IsFree(label, i, offMarks))
            {
                var kept = label.Choice;
                return kept < count && Ring(kept, besidePad) == Ring(i, besidePad) && IsFree(label, kept, offMarks)
                    ? kept
                    : i;
            }
        }

        return -1;
    }

    /// <summary>
    /// A free place right beside the pad, off the floor's marks and nearer to it than to any other pad when one is; else, for a pad that the owner is about to use, the one there that covers
    /// least of the owner, the arrows' markers, the spots they point at and the other wanted pads, since a name further
    /// out reads as another pad's; and only when every place beside it is off the screen, under the HUD or on another
    /// panel, one further out.
    /// </summary>
    private int FreeBesidePad(WorldLabel label, int count)
    {
        var near = FreeOf(label, PadPlacesPerRing, first: 0, offMarks: true);
        if (near < 0)
        {
            near = FreeOf(label, PadPlacesPerRing, first: 0);
        }

        if (near >= 0)
        {
            return near;
        }

        // A name that the owner does not need now keeps off him and the arrows, further out or hidden.
        if (!label.IsWanted)
        {
            return FreeOf(label, count, first: PadPlacesPerRing);
        }

        var (best, bestCost) = (-1, float.MaxValue);
        for (var i = 0; i < PadPlacesPerRing; i++)
        {
            if (IsClearOfPanels(label, i) && SideCost(label, i) is var cost && cost < bestCost)
            {
                (best, bestCost) = (i, cost);
            }
        }

        // What it lies on changes as the owner walks; it moves only for a place that covers far less.
        var kept = label.Choice;
        if (best >= 0 && kept < PadPlacesPerRing && kept != best && IsClearOfPanels(label, kept)
            && SideCost(label, kept) <= 2 * bestCost)
        {
            return kept;
        }

        return best >= 0 ? best : FreeOf(label, count, first: PadPlacesPerRing);
    }

    /// <param name="offMarks">Whether it must keep off the floor's other marks too, and read as its own pad's.</param>
    private bool IsFree(WorldLabel label, int candidate, bool offMarks = false)
    {
        var box = ScreenBoxes.Moved(label.RestBox, candidates[candidate]);
        return IsClearOfPanels(label, candidate) && !OverlapsAny(box, markers)
            && !OverlapsAny(box, wantedPads) && !OverlapsAny(box, floorMarks)
            && !(offMarks && (OverlapsAny(box, otherMarks) || IsNearerAnotherPad(label, box)));
    }

    /// <summary>Whether a name here would read as another pad's, lying nearer to that pad than to its own.</summary>
    private bool IsNearerAnotherPad(WorldLabel label, Rect box)
    {
        if (label.PadBox.Width <= 0)
        {
            return false;
        }

        var own = Distance(box, label.PadBox);
        for (var i = 0; i < pads.Count; i++)
        {
            if (pads[i] != label.PadBox && Distance(box, pads[i]) < own)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far apart two boxes lie on the screen; 0 when they touch.</summary>
    private static float Distance(Rect a, Rect b)
    {
        var across = Math.Max(0, Math.Max(a.X - b.Right, b.X - a.Right));
        var along = Math.Max(0, Math.Max(a.Y - b.Top, b.Y - a.Top));
        return MathF.Sqrt((across * across) + (along * along));
    }

    /// <summary>Whether a place is on the screen, and on no other panel, the HUD or its own pad.</summary>
    private bool IsClearOfPanels(WorldLabel label, int candidate)
    {
        var box = ScreenBoxes.Moved(label.RestBox, candidates[candidate]);
        return box.X >= 0 && box.Right <= Screen.Width && box.Y >= 0 && box.Top <= Screen.Height
            && !OverlapsAny(box, hud) && !OverlapsAny(box, taken)
            && !(label.beside is not null && ScreenBoxes.Overlaps(box, label.PadBox));
    }

    /// <summary>How much of the owner, the arrows' markers, their spots and the wanted pads a place covers.</summary>
    private float SideCost(WorldLabel label, int candidate)
    {
        var box = ScreenBoxes.Moved(label.RestBox, candidates[candidate]);
        return OverlapWith(box, markers) + OverlapWith(box, wantedPads) + OverlapWith(box, floorMarks);
    }

    private bool IsUnderHudOrOff(WorldLabel label, int candidate)
    {
        var box = ScreenBoxes.Moved(label.RestBox, candidates[candidate]);
        return OverlapsAny(box, hud) || OffScreen(box) > 0;
    }

    private int LeastCovering(WorldLabel label, int count)
    {
        var (best, bestCost) = (0, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            var box = ScreenBoxes.Moved(label.RestBox, candidates[i]);

            // Lying under the HUD or off the screen is far worse than lying on another panel or a pad.
            var cost = (1000 * (OverlapWith(box, hud) + OffScreen(box))) + OverlapWith(box, taken)
                + SideCost(label, i) + ScreenBoxes.Overlap(box, label.PadBox);
            if (cost < bestCost)
            {
                (best, bestCost) = (i, cost);
            }
        }

        return best;
    }

    /// <summary>How far out a place lies: its ring around the pad, or its step from where the panel stands.</summary>
    private static int Ring(int candidate, bool besidePad) =>
        besidePad ? candidate / PadPlacesPerRing : (candidate + 2) / 3;

    /// <summary>Where it stands, and then higher up or to either side, a size further at each step.</summary>
    private int FreeCandidates(WorldLabel label)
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

    /// <summary>
    /// Beyond the far edge of the pad first, over the spot where the construction will stand, so that the owner
    /// walking up sees the edge that he steps over; then to its right, to its left, in front of it, off its far
    /// corners and off its near ones; then all of that once more, further out.
    /// </summary>
    private int PadCandidates(WorldLabel label)
    {
        var (rest, pad) = (label.RestBox, label.PadBox);
        var count = 0;
        for (var ring = 0; ring < 2; ring++)
        {
            var gap = Gap + (ring * rest.Height * 0.6f);
            candidates[count++] = new Vector2(pad.Center.X - rest.Center.X, pad.Top + gap - rest.Y);
            candidates[count++] = new Vector2(pad.Right + gap - rest.X, pad.Center.Y - rest.Center.Y);
            candidates[count++] = new Vector2(pad.X - gap - rest.Right, pad.Center.Y - rest.Center.Y);
            candidates[count++] = new Vector2(pad.Center.X - rest.Center.X, pad.Y - gap - rest.Top);
            candidates[count++] = new Vector2(pad.Right + gap - rest.X, pad.Top + gap - rest.Y);
            candidates[count++] = new Vector2(pad.X - gap - rest.Right, pad.Top + gap - rest.Y);
            candidates[count++] = new Vector2(pad.Right + gap - rest.X, pad.Y - gap - rest.Top);
            candidates[count++] = new Vector2(pad.X - gap - rest.Right, pad.Y - gap - rest.Top);
        }

        return count;
    }
}
