namespace Quorvale.Engine;

/// <summary>Blocks bodies and paths while it is active.</summary>
public sealed class Obstacle : GroundShape
{
    protected override void OnEnable() => Launch.State<Ground>().Add(this);

    protected override void OnDisable() => Launch.State<Ground>().Remove(this);
}
