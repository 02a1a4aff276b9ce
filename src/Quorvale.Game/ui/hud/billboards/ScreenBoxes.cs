/// <summary>
/// Where canvases show on the screen, in screen units: a panel in the world by what it draws, a text by its letters
/// and not by the empty rest of its box.
/// </summary>
public sealed class ScreenBoxes
{
    // A graphic this large is a backdrop, such as a dialog's dimming, not a part of the HUD that covers a label.
    private const float BackdropShare = 0.25f;

    // A dialog's panel may be large; only its dimming covers the whole screen.
    private const float DialogBackdropShare = 0.9f;

    private readonly GraphicList graphics = new();

    /// <summary>Screen units per world unit for a camera.</summary>
    public static float Scale(Camera camera) => Screen.Height / (2 * camera.OrthographicSize);

    public static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    public static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X))
        * Math.Max(0, Math.Min(a.Top, b.Top) - Math.Max(a.Y, b.Y));

    public static Rect Union(Rect a, Rect b)
    {
        if (a.Width <= 0 || a.Height <= 0)
        {
            return b;
        }

        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    /// <summary>What a canvas in the world shows, turned as it is now; empty when it shows nothing.</summary>
    public Rect OfWorldCanvas(Canvas canvas, Camera camera)
    {
        graphics.Clear();
        graphics.Add(canvas, showPresses: false);
        var box = default(Rect);
        foreach (ref readonly var placed in graphics.Items)
        {
            if (Drawn(placed) is { Width: > 0, Height: > 0 } local)
            {
                box = Union(box, Project(local, placed.Transform, camera));
            }
        }

        return box;
    }

    /// <summary>
    /// What a panel that faces the camera shows; empty when it shows nothing. It is measured as it will be drawn,
    /// parallel to the screen, even before it has been turned so in this frame.
    /// </summary>
    /// <param name="parts">Gets each of its graphics, when given.</param>
    public Rect OfPanel(Canvas canvas, Camera camera, List<Rect>? parts = null)
    {
        var root = canvas.Node.WorldMatrix;
        if (!Matrix4x4.Invert(root, out var toPanel))
        {
            return default;
        }

        graphics.Clear();
        graphics.Add(canvas, showPresses: false);
        var scale = new Vector3(root.M11, root.M12, root.M13).Length() * Scale(camera);
        var anchor = camera.WorldToScreen(canvas.Node.Position);
        var box = default(Rect);
        foreach (ref readonly var placed in graphics.Items)
        {
            if (Drawn(placed) is { Width: > 0, Height: > 0 } local)
            {
                var flat = Flat(local, placed.Transform * toPanel);
                var part = new Rect(anchor.X + (flat.X * scale), anchor.Y + (flat.Y * scale), flat.Width * scale, flat.Height * scale);
                parts?.Add(part);
                box = Union(box, part);
            }
        }

        return box;
    }

    /// <summary>Whether a dialog other than the HUD is open over the restaurant.</summary>
    public static bool IsDialogOpen()
    {
        var canvases = Launch.State<CanvasStack>().BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Space == CanvasSpace.Screen
                && (canvases[i].Node.GetInParents<BaseDialog>() is { IsShowing: true } and not MainUI
                    || canvases[i].Node.GetInParents<PromptDialog>() is { IsShowing: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds what the HUD shows, one box for each graphic, backdrops left out: the main screen and what stands on the
    /// screen beside it, such as the banner, and with <paramref name="dialogs"/> what the open dialogs show too, but
    /// not the coins that fly over the screen.
    /// </summary>
    /// <param name="skip">A part of a screen left out, or none.</param>
    public void AddHud(List<Rect> boxes, Node? skip, bool dialogs = false)
    {
        var canvases = Launch.State<CanvasStack>().BackToFront;
        for (var i = 0; i < canvases.Count; i++)
        {
            var dialog = canvases[i].Space == CanvasSpace.Screen ? canvases[i].Node.GetInParents<BaseDialog>() : null;
            var isHud = canvases[i].Space == CanvasSpace.Screen && dialog is null or MainUI;
            if (canvases[i].Space != CanvasSpace.Screen
                || (!isHud && (!dialogs || dialog is CollectCoinDialog or { IsShowing: false })))
            {
                continue;
            }

            var backdrop = (isHud ? BackdropShare : DialogBackdropShare) * Screen.Width * Screen.Height;

            graphics.Clear();
            graphics.Add(canvases[i], showPresses: false);
            foreach (ref readonly var placed in graphics.Items)
            {
                if (Drawn(placed) is { Width: > 0, Height: > 0 } local
                    && Flat(local, placed.Transform) is var box
                    && box.Width * box.Height < backdrop
                    && (skip is null || !IsWithin(placed.Graphic.Node, skip)))
                {
                    boxes.Add(box);
                }
            }
        }
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? each = node; each is not null; each = each.Parent)
        {
            if (each == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Rect? Drawn(in PlacedGraphic placed)
    {
        if (placed.Tint.W <= 0 || placed.Graphic.Color.A <= 0)
        {
            return null;
        }

        if (placed.Graphic is Label label)
        {
            var extent = label.LayoutIn(placed.Bounds).Extent;
            return extent with { X = placed.Bounds.X + extent.X, Y = placed.Bounds.Y + extent.Y };
        }

        return placed.Bounds;
    }

    private static Rect Flat(Rect local, in Matrix4x4 toScreen) =>
        Corners(local, toScreen, static (point, _) => new Vector2(point.X, point.Y), camera: null);

    private static Rect Project(Rect local, in Matrix4x4 toWorld, Camera camera) =>
        Corners(local, toWorld, static (point, camera) => camera!.WorldToScreen(point), camera);

    private static Rect Corners(Rect local, in Matrix4x4 transform, Func<Vector3, Camera?, Vector2> toScreen, Camera? camera)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? local.X : local.Right, corner < 2 ? local.Y : local.Top, 0);
            var onScreen = toScreen(Vector3.Transform(point, transform), camera);
            min = Vector2.Min(min, onScreen);
            max = Vector2.Max(max, onScreen);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
