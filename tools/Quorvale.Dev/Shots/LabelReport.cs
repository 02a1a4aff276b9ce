using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>
/// Names every panel in the world that lies on another, on the pad it names or under the HUD, and every text that
/// reaches beyond its box, as a shot shows them. Each panel, each pad, the HUD and each text is drawn alone and
/// measured by the pixels it covers, so that a panel drawn larger than it was measured is caught too.
/// </summary>
public static class LabelReport
{
    // Panels whose rims only meet share a few pixels there; more is one lying on the other. In square screen units.
    private const float Touching = 12;

    // The curls of letters may pass the box of their text by this much, in screen units, and outlines by their width.
    private const float Spill = 3;

    // A graphic this large is a backdrop, such as a dialog's dimming, not a part of the HUD that covers a label.
    private const float BackdropShare = 0.25f;

    /// <summary>Every panel in the world that lies on another, on the pad it names or under the HUD.</summary>
    public static List<string> Faults(FrameRenderer renderer, GameEngine engine, int width, int height)
    {
        var faults = new List<string>();
        if (Camera.Main is null || !GameCenter.IsNotNull || ScreenBoxes.IsDialogOpen())
        {
            return faults;
        }

        var masks = new Masks(renderer, engine, width, height);
        var panels = Launch.State<CanvasStack>().BackToFront.Where(canvas => canvas.Space == CanvasSpace.Floating).ToList();
        var pads = panels.Select(panel => panel.Node.Get<WorldLabel>()?.beside).OfType<Node>().Distinct().ToList();
        var drawn = masks.Of(
        [
            masks.Hud(),
            .. panels.Select(panel => new CanvasPart(canvas => canvas == panel)),
            .. pads.Select(pad => new CanvasPart(canvas => canvas.Space == CanvasSpace.Floor && IsWithin(canvas.Node, pad))),
        ]);
        var (hud, padMasks) = (drawn[0], pads.Select((pad, i) => (pad, drawn[1 + panels.Count + i])).ToDictionary());
        var shown = panels.Select((panel, i) => (Panel: panel.Node, Mask: drawn[1 + i])).Where(each => !each.Mask.IsEmpty).ToList();
        var touching = Touching * masks.PixelsPerUnit * masks.PixelsPerUnit;
        foreach (var (index, (panel, mask)) in shown.Index())
        {
            foreach (var (other, otherMask) in shown.Skip(index + 1))
            {
                if (mask.Shared(otherMask) > touching)
                {
                    faults.Add($"{Name(panel)} and {Name(other)} lie on each other");
                }
            }

            var pad = panel.Get<WorldLabel>()?.beside;
            if (pad is not null && mask.Shared(padMasks[pad]) > touching)
            {
                faults.Add($"{Name(panel)} lies on its pad");
            }

            if (mask.Shared(hud) > touching)
            {
                faults.AddRange(
                    pad is null ? [$"{Name(panel)} lies under the HUD"]
                    : IsWanted(pad) ? [$"{Name(panel)}, of a pad the owner is near or pointed to, lies under the HUD"]
                    : []);
            }
        }

        return faults;
    }

    /// <summary>
    /// Every text shown that its layout could fit only by leaving lines out or cutting a word, and every one whose
    /// letters, drawn alone, pass its own box by more than their curls and outlines do, or the edge of the screen.
    /// </summary>
    public static List<string> CutTexts(FrameRenderer renderer, GameEngine engine, int width, int height)
    {
        var masks = new Masks(renderer, engine, width, height);
        var labels = new List<(Label Label, Canvas Canvas, Box Box, float Spill)>();
        var graphics = new GraphicList();
        foreach (var canvas in Launch.State<CanvasStack>().BackToFront)
        {
            graphics.Clear();
            graphics.Add(canvas);
            foreach (ref readonly var placed in graphics.Items)
            {
                if (placed is { Graphic: Label { Text.Length: > 0 } label, Tint.W: > 0 } && label.Color.A > 0
                    && !placed.IsClippedAway)
                {
                    var box = masks.OnPicture(placed, canvas);
                    var pixelsPerUnit = placed.Bounds.Width > 0 ? (box.Right - box.Left) / placed.Bounds.Width : 0;
                    var finish = label.Style is { } style ? style.Weight + style.Outline + style.Shadow : 0;
                    labels.Add((label, canvas, box, (Spill + (finish * label.Layout.FontSize)) * pixelsPerUnit));
                }
            }
        }

        var inks = masks.Of([.. labels.Select(each => new CanvasPart(
            canvas => canvas == each.Canvas, placed => placed.Graphic == each.Label))]);
        var faults = new List<string>();
        foreach (var ((label, canvas, box, spill), ink) in labels.Zip(inks))
        {
            var passesBox = !ink.IsEmpty && (ink.Left < box.Left - spill || ink.Right > box.Right + spill
                || ink.Top < box.Top - spill || ink.Bottom > box.Bottom + spill);
            if (label.Layout.Overflows)
            {
                faults.Add($"\"{label.Text}\" does not fit {label.Node.Source}");
            }
            else if (passesBox)
            {
                faults.Add($"\"{label.Text}\" is drawn beyond its box {label.Node.Source}");
            }
            else if (ink.ReachesEdge
                && (canvas.Space == CanvasSpace.Screen || canvas.Node.Get<WorldLabel>()?.beside is { } pad && IsWanted(pad)))
            {
                faults.Add($"\"{label.Text}\" is cut by the edge of the screen {label.Node.Source}");
            }
        }

        return faults;
    }

    public static void Print(FrameRenderer renderer, GameEngine engine, int width, int height, bool asSeen)
    {
        var faults = CutTexts(renderer, engine, width, height);
        if (asSeen)
        {
            faults.AddRange(Faults(renderer, engine, width, height));
        }

        foreach (var fault in faults)
        {
            Console.Error.WriteLine($"  {fault}");
        }
    }

    /// <summary>
    /// Whether a canvas is of the main screen or stands on the screen beside it, such as the banner; no dialog, alert
    /// or full-screen ad is.
    /// </summary>
    internal static bool IsHud(Canvas canvas) =>
        canvas.Space == CanvasSpace.Screen && canvas.Node.GetInParents<BaseDialog>() is null or MainUI
        && canvas.Node.GetInParents<PromptDialog>() is null && canvas.Node.GetInParents<HouseAdFrame>() is null;

    /// <summary>Whether the owner is about to use a pad.</summary>
    private static bool IsWanted(Node pad) =>
        GameCenter.IsNotNull && WorldLabelLayout.IsWantedPad(pad, GameCenter.Instance.Player.Node.Position);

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

    private static string Name(Node panel)
    {
        var texts = panel.AllInChildren<Label>()
            .Where(text => text.IsActive && text.Text.Length > 0)
            .Select(text => text.Text);
        var pictures = panel.AllInChildren<Image>()
            .Where(picture => picture.IsActive && picture.Sprite is not null && picture.Node.Name is "Icon" or "Dish")
            .Select(picture => picture.Sprite!.Key);
        var shows = string.Join(" ", texts.Concat(pictures));
        return $"\"{shows}\" ({panel.Parent?.Parent?.Name}/{panel.Parent?.Name})";
    }

    /// <summary>Draws parts of the frame alone, at the size of the shot, and takes what they cover.</summary>
    private sealed class Masks(FrameRenderer renderer, GameEngine engine, int width, int height)
    {
        public float PixelsPerUnit => height / (float)Screen.Height;

        public List<Coverage> Of(IReadOnlyList<CanvasPart> parts) =>
        [
            .. parts.Chunk(CanvasPart.PerPicture).SelectMany(some =>
                Coverage.Of(renderer.CaptureMasks(engine, width, height, some), some.Length)),
        ];

        /// <summary>
        /// The main screen and what stands on the screen beside it, such as the banner, without their backdrops
        /// and the joystick that a finger holds.
        /// </summary>
        public CanvasPart Hud()
        {
            var held = DialogManager.IsDialogLoaded<MainUI>() ? DialogManager.GetDialog<MainUI>().HeldJoystick : null;
            return new CanvasPart(
                IsHud,
                placed => !IsBackdrop(placed) && (held is null || !IsWithin(placed.Graphic.Node, held)));
        }

        /// <summary>A graphic's own box in the pixels of the shot.</summary>
        public Box OnPicture(in PlacedGraphic placed, Canvas canvas)
        {
            var (camera, bounds) = (Camera.Main, placed.Bounds);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                var point = new Vector3(corner % 2 == 0 ? bounds.X : bounds.Right, corner < 2 ? bounds.Y : bounds.Top, 0);
                var placedAt = Vector3.Transform(point, placed.Transform);
                var pixel = canvas.Space == CanvasSpace.Screen || camera is null
                    ? ScreenPixel(new Vector2(placedAt.X, placedAt.Y))
                    : WorldPixel(camera.WorldToScreen(placedAt));
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }

            return new Box(min.X, min.Y, max.X, max.Y);
        }

        private static bool IsBackdrop(in PlacedGraphic placed)
        {
            var size = placed.Bounds.Size * new Vector2(placed.Transform.M11, placed.Transform.M22);
            return Math.Abs(size.X * size.Y) >= BackdropShare * Screen.Width * Screen.Height;
        }

        /// <summary>Screens are stretched over the shot.</summary>
        private Vector2 ScreenPixel(Vector2 point) =>
            new(point.X * width / Screen.Width, (Screen.Height - point.Y) * PixelsPerUnit);

        /// <summary>The world keeps its scale, and a shot of another shape shows more or less of it at the sides.</summary>
        private Vector2 WorldPixel(Vector2 point) =>
            new((width / 2f) + ((point.X - (Screen.Width / 2f)) * PixelsPerUnit), (Screen.Height - point.Y) * PixelsPerUnit);
    }

    /// <summary>A box in the pixels of a shot, top row first.</summary>
    private readonly record struct Box(float Left, float Top, float Right, float Bottom);
}
