namespace Quorvale.Engine;

/// <summary>
/// Gives a node a rectangle, anchored in the nearest rectangle above it. The node's own position is the pivot, so
/// moving the node and setting <see cref="AnchoredPosition"/> are two ways to do the same thing.
/// </summary>
[Shorthand(nameof(Anchor))]
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    [Authored] private readonly Insets margin;
    [Authored] private Vector2 pos;

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeBeyondAnchors;
    private Vector2 placedAt;
    private Node? placedUnder;
    private bool isPlaced;

    /// <summary>Sets both anchors to a named place.</summary>
    public Anchor Anchor
    {
        set => (AnchorMin, AnchorMax) = AnchorsOf(value);
    }

    /// <summary>The lower-left anchor, from (0, 0) to (1, 1) across the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle that the node sits on, and that it turns and scales about.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The size; along a stretched axis, what is added to the distance between the anchors.</summary>
    public Vector2 Size { get => sizeBeyondAnchors; set => Change(ref sizeBeyondAnchors, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowNode();
            return pos;
        }
        set
        {
            FollowNode();
            Change(ref pos, value);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (Size * pivot) + margin.LeftBottom;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (Size * (Vector2.One - pivot)) - margin.RightTop;
        set => SetOffsets(OffsetMin, value);
    }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Bounds => BoundsIn(AreaAround(Node));

    /// <summary>The rectangle's middle as a screen point.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Bounds.Center, Node.WorldMatrix);

    /// <summary>The rectangle that a node's content fills: its own, or else the nearest one above it.</summary>
    public static Rect AreaOf(Node node) => node.Get<UiRect>()?.Bounds ?? AreaAround(node);

    /// <summary>
    /// Places every rectangle at or below a node, hidden ones too, so that their positions can be read.
    /// </summary>
    internal static void PlaceAll(Node node)
    {
        node.Get<UiRect>()?.Place();
        for (var i = 0; i < node.Children.Count; i++)
        {
            PlaceAll(node.Children[i]);
        }
    }

    internal Rect BoundsIn(Rect area)
    {
        var size = Vector2.Max(SpanIn(area) + Size, Vector2.Zero);
        return new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
    }

    protected override void OnEnable()
    {
        if (!isPlaced || placedUnder != Node.Parent)
        {
            PlaceAll(Node);
        }
    }

    private static Rect AreaAround(Node node)
    {
        if (node.Get<Canvas>() is { } canvas)
        {
            return canvas.Area;
        }

        return node.Parent is { } parent ? AreaOf(parent) : default;
    }

    private static (Vector2 Min, Vector2 Max) AnchorsOf(Anchor anchor) => anchor switch
    {
        Anchor.Top => At(0.5f, 1),
        Anchor.Bottom => At(0.5f, 0),
        Anchor.Left => At(0, 0.5f),
        Anchor.Right => At(1, 0.5f),
        Anchor.TopLeft => At(0, 1),
        Anchor.TopRight => At(1, 1),
        Anchor.BottomLeft => At(0, 0),
        Anchor.BottomRight => At(1, 0),
        Anchor.Stretch => (Vector2.Zero, Vector2.One),
        Anchor.StretchTop => Across(1),
        Anchor.StretchMiddle => Across(0.5f),
        Anchor.StretchBottom => Across(0),
        _ => At(0.5f, 0.5f),
    };

    private static (Vector2, Vector2) At(float x, float y) => (new(x, y), new(x, y));

    private static (Vector2, Vector2) Across(float y) => (new(0, y), new(1, y));

    private Vector2 SpanIn(Rect area) => (area.Size * (anchorMax - anchorMin)) - margin.Total;

    private Vector2 AnchorPoint()
    {
        var area = AreaAround(Node);
        var corner = area.Min + (area.Size * anchorMin);
        return corner + margin.LeftBottom + (SpanIn(area) * pivot);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        min -= margin.LeftBottom;
        max += margin.RightTop;
        Size = max - min;
        AnchoredPosition = min + (Size * pivot);
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
        {
            return;
        }

        setting = value;
        if (isPlaced)
        {
            PlaceAll(Node);
        }
    }

    /// <summary>Takes in any move that was made through the node since the last placing.</summary>
    private void FollowNode()
    {
        if (!isPlaced)
        {
            return;
        }

        var at = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (at != placedAt)
        {
            pos = placedUnder == Node.Parent ? pos + (at - placedAt) : at - AnchorPoint();
            (placedAt, placedUnder) = (at, Node.Parent);
        }
    }

    private void Place()
    {
        isPlaced = true;
        FollowNode();
        (placedAt, placedUnder) = (AnchorPoint() + pos, Node.Parent);
        Node.LocalPosition = new Vector3(placedAt, Node.LocalPosition.Z);
    }
}
