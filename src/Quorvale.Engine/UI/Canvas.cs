namespace Quorvale.Engine;

/// <summary>The root of a screen or of a panel in the world. Graphics show only below a canvas.</summary>
[Shorthand(nameof(Space))]
public sealed class Canvas : Component
{
    private int sortOrder;

    public CanvasSpace Space { get; set; }

    /// <summary>Higher orders lie on top. Within one order, the canvas last brought to the front does.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            BringToFront();
        }
    }

    /// <summary>The size that screens are designed for.</summary>
    public Vector2 ReferenceSize => new(Screen.Width, Screen.Height);

    /// <summary>What the outermost rectangles are anchored in: the screen, or a point in the world.</summary>
    internal Rect Area => Space == CanvasSpace.Screen ? new Rect(0, 0, Screen.Width, Screen.Height) : default;

    private CanvasStack? Stack { get; set; }

    public void BringToFront() => Stack?.PutOnTop(this);

    protected override void OnEnable()
    {
        Stack = Launch.State<CanvasStack>();
        BringToFront();
        UiRect.PlaceAll(Node);
    }

    protected override void OnDisable()
    {
        Stack?.Remove(this);
        Stack = null;
    }
}
