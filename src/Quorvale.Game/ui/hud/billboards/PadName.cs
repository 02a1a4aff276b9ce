/// <summary>Where a pad's name stands: at one side of its pad, as the camera sees it, and a little further.</summary>
public sealed class PadName
{
    public static readonly PadName Below = new();

    public WorldLabel.PadSide side = WorldLabel.PadSide.Below;

    /// <summary>How much further it stands, to the right and up on the screen, in world units.</summary>
    public Vector2 shift;

    /// <summary>
    /// Whether a name at the left or right of its pad stands at the pad's other side while the side of the screen would
    /// cut it; where that side is taken, it hides there instead.
    /// </summary>
    public bool turns = true;
}
