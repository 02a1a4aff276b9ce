/// <summary>Where a pad's name stands: at one side of its pad, as the camera sees it, and a little further.</summary>
public sealed class PadName
{
    public static readonly PadName Below = new();

    public WorldLabel.PadSide side = WorldLabel.PadSide.Below;

    /// <summary>How much further it stands, to the right and up on the screen, in world units.</summary>
    public Vector2 shift;
}
