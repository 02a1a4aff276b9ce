namespace Quorvale.Dev;

/// <summary>
/// Names every panel in the world that lies on another, on the pad it names or under the HUD, as a shot shows them.
/// It measures what is drawn afresh, so it also catches a layout that thinks it moved a panel and did not.
/// </summary>
public static class LabelReport
{
    // Panels that only touch, edge to edge, do not hide each other.
    private const float Touching = 4;

    public static List<string> Faults()
    {
        var faults = new List<string>();
        if (Camera.Main is not { } camera || !GameCenter.IsNotNull || ScreenBoxes.IsDialogOpen())
        {
            return faults;
        }

        var boxes = new ScreenBoxes();
        var hud = new List<Rect>();
        var held = DialogManager.IsDialogLoaded<MainUI>() ? DialogManager.GetDialog<MainUI>().HeldJoystick : null;
        boxes.AddHud(hud, skip: held);
        var owner = GameCenter.Instance.Player.Node.Position;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);

        var shown = Launch.State<WorldLabels>().All
            .Where(label => label.IsActive && !label.IsHidden)
            .Select(label => (Label: label, Box: boxes.OfPanel(label.Canvas, camera)))
            .Where(each => ScreenBoxes.Overlap(each.Box, screen) > Touching)
            .ToList();
        foreach (var (index, (label, box)) in shown.Index())
        {
            foreach (var (other, otherBox) in shown.Skip(index + 1))
            {
                if (ScreenBoxes.Overlap(box, otherBox) > Touching)
                {
                    faults.Add($"{Name(label)} and {Name(other)} lie on each other");
                }
            }

            if (label.beside is { } pad)
            {
                if (ScreenBoxes.Overlap(box, PadBox(boxes, pad, camera)) > Touching)
                {
                    faults.Add($"{Name(label)} lies on its pad");
                }

                if (WorldLabelLayout.IsWantedPad(pad, owner) && hud.Any(part => ScreenBoxes.Overlap(box, part) > Touching))
                {
                    faults.Add($"{Name(label)}, of a pad the owner is near or pointed to, lies under the HUD");
                }
            }
            else if (hud.Any(part => ScreenBoxes.Overlap(box, part) > Touching))
            {
                faults.Add($"{Name(label)} lies under the HUD");
            }
        }

        return faults;
    }

    public static void Print()
    {
        foreach (var fault in Faults())
        {
            Console.Error.WriteLine($"  {fault}");
        }
    }

    private static Rect PadBox(ScreenBoxes boxes, Node pad, Camera camera) =>
        pad.AllInChildren<Canvas>().Where(mark => mark.IsActive)
            .Aggregate(default(Rect), (box, mark) => ScreenBoxes.Union(box, boxes.OfWorldCanvas(mark, camera)));

    private static string Name(WorldLabel label)
    {
        var texts = label.Node.AllInChildren<Label>()
            .Where(text => text.IsActive && text.Text.Length > 0)
            .Select(text => text.Text);
        var pictures = label.Node.AllInChildren<Image>()
            .Where(picture => picture.IsActive && picture.Sprite is not null && picture.Node.Name is "Icon" or "Dish")
            .Select(picture => picture.Sprite!.Key);
        var shows = string.Join(" ", texts.Concat(pictures));
        return $"\"{shows}\" ({label.Node.Parent?.Parent?.Name}/{label.Node.Parent?.Name})";
    }
}
