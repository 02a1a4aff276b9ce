namespace Quorvale.Engine;

/// <summary>
/// Lines up the shown children that have a rectangle. Across the stack, each keeps its own anchoring.
/// </summary>
[Shorthand(nameof(Direction))]
public sealed class StackLayout : Component
{
    public LayoutDirection Direction { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Whether the children gather in the middle, not at the start, when there is room to spare.</summary>
    public bool Centered { get; set; }

    /// <summary>The length that the children and the padding took at the last refresh.</summary>
    public float PreferredLength { get; private set; }

    private bool IsVertical => Direction == LayoutDirection.Vertical;

    /// <summary>Lays the children out now; otherwise that happens at the end of each frame.</summary>
    public void Refresh()
    {
        PreferredLength = Measure();
        var offset = IsVertical ? Padding.Top : Padding.Left;
        if (Centered)
        {
            offset += (LengthOf(UiRect.AreaOf(Node)) - PreferredLength) / 2;
        }

        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is { } item)
            {
                offset += Place(item, offset) + Spacing;
            }
        }
    }

    protected override void LateUpdate() => Refresh();

    private UiRect? ItemAt(int index) =>
        Node.Children[index] is { ActiveSelf: true, IsAlive: true } child ? child.Get<UiRect>() : null;

    private float LengthOf(Rect rect) => IsVertical ? rect.Height : rect.Width;

    private float Measure()
    {
        var length = 0f;
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is { } item)
            {
                item.Node.Get<SizeFitter>()?.Refresh();
                length += LengthOf(item.Bounds);
                count++;
            }
        }

        return length + (Spacing * Math.Max(count - 1, 0)) + (IsVertical ? Padding.Total.Y : Padding.Total.X);
    }

    private float Place(UiRect item, float offset)
    {
        var length = LengthOf(item.Bounds);
        if (IsVertical)
        {
            item.AnchorMin = item.AnchorMin with { Y = 1 };
            item.AnchorMax = item.AnchorMax with { Y = 1 };
            item.AnchoredPosition = item.AnchoredPosition with { Y = -offset - (length * (1 - item.Pivot.Y)) };
        }
        else
        {
            item.AnchorMin = item.AnchorMin with { X = 0 };
            item.AnchorMax = item.AnchorMax with { X = 0 };
            item.AnchoredPosition = item.AnchoredPosition with { X = offset + (length * item.Pivot.X) };
        }

        return length;
    }
}
