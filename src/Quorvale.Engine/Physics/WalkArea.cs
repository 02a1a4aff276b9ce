namespace Quorvale.Engine;

/// <summary>A rectangle of floor. Bodies and paths keep to the union of all active ones.</summary>
public sealed class WalkArea : Component
{
    /// <summary>The sides along the node's x and z.</summary>
    public Vector2 Size { get; set; }

    /// <summary>What it covers in the world.</summary>
    public Footprint Footprint => Footprint.Under(Node, Size, 0);

    protected override void OnEnable() => Launch.State<Ground>().Add(this);

    protected override void OnDisable() => Launch.State<Ground>().Remove(this);
}
