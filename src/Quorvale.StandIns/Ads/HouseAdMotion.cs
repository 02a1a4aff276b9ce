namespace Quorvale.StandIns;

/// <summary>Keeps a picture of an ad alive while game time stands still: it turns, rocks and breathes.</summary>
public sealed class HouseAdMotion : Component
{
    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Rock { get; init; }

    /// <summary>How much it grows and shrinks, as a share of its size.</summary>
    public float Pulse { get; init; }

    public float Period { get; init; } = 2;

    /// <summary>The share of a period by which it is ahead of its neighbours.</summary>
    public float Phase { get; init; }

    protected override void Update()
    {
        var (sin, cos) = MathF.SinCos(((Time.Unscaled / Period) + Phase) * MathF.Tau);
        Node.LocalRotation = Rotations.Euler(0, 0, (Spin * Time.Unscaled) + (Rock * sin));
        Node.LocalScale = new Vector3(1 + (Pulse * cos));
    }
}
