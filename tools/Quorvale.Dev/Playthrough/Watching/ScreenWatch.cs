/*
 * Collects a sentence for each active label that holds the missing-text marker and each active
 * image without a sprite. Every look walks all canvases from the root down through their children.
 * Faults is a sorted set kept between looks, so a fault seen again with the same wording is held
 * once.
 */
namespace Quorvale.Dev;

/// <summary>Notes each text or icon that is on show and missing.</summary>
public sealed class ScreenWatch
{
    public SortedSet<string> Faults { get; } = [];

    public void Look()
    {
        foreach (var canvas in Launch.State<CanvasStack>().BackToFront)
        {
            Look(canvas.Node);
        }
    }

    private void Look(Node widget)
    {
        // Returning here skips the whole subtree, since children of an inactive node are not on
        // show either.
        if (!widget.ActiveSelf)
        {
            return;
        }

        if (widget.Get<Label>()?.Text.Contains(LocalizationManager.MISSING_TEXT_STRING) == true)
        {
            Faults.Add(Missing("text", widget));
        }

        if (widget.Get<Image>() is { IsActive: true, Sprite: null, IsPlainColor: false })
        {
            Faults.Add(Missing("icon", widget));
        }

        for (var i = 0; i < widget.Children.Count; i++)
        {
            Look(widget.Children[i]);
        }
    }

    private static string Missing(string what, Node widget)
    {
        // The first label under the grandparent serves as a landmark; near the root there may be
        // none, and the quotes stay empty.
        var beside = widget.Parent?.Parent?.AllInChildren<Label>().Select(label => label.Text).Take(1) ?? [];
        var place = Sight.Restaurants.CurrentRestaurantID;
        return $"{place}: the {what} of {PathOf(widget)} is missing, near '{string.Join("', '", beside)}'.";
    }

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
