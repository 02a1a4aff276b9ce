namespace Quorvale.Engine;

/// <summary>One kind of particle within an effect. A pair of numbers is a range to draw from.</summary>
public sealed class ParticleEmitter
{
    // Turning by this many degrees from one particle to the next fans any number of them out without clumps.
    private const float GoldenAngle = 137.5f;
    private const float Jitter = 12;

    [Authored]
    private readonly SourceLocation source;

    /// <summary>What a particle looks like at size 1. Only its unnamed parts are drawn.</summary>
    public Model Model { get; init; } = null!;

    /// <summary>How many are born when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second while it plays.</summary>
    public float Rate { get; init; }

    public Vector2 Life { get; init; } = Vector2.One;

    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>A particle's last size over its first.</summary>
    public float Grow { get; init; } = 1;

    /// <summary>The centre of <see cref="Area"/>.</summary>
    public Vector3 At { get; init; }

    /// <summary>The box in which particles are born.</summary>
    public Vector3 Area { get; init; }

    public Vector2 Speed { get; init; }

    /// <summary>Degrees between the node's up and the direction a particle leaves in.</summary>
    public Vector2 Spread { get; init; }

    public float Gravity { get; init; }

    public float Drag { get; init; }

    public Vector3 Wind { get; init; }

    /// <summary>How far a particle wanders from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    internal Mesh Mesh => Model.Root.Mesh ?? throw new ContentException(source, "a particle needs an unnamed shape");

    internal Mote Spawn(int index, float birth, Vector3 position, Quaternion rotation, float scale)
    {
        var offset = At + (Area * new Vector3(Draw(-0.5f, 0.5f), Draw(-0.5f, 0.5f), Draw(-0.5f, 0.5f)));
        var heading = (index * GoldenAngle) + Draw(0, Jitter);
        var velocity = Direction(Draw(Spread.X, Spread.Y), heading) * Draw(Speed.X, Speed.Y);
        return new Mote(
            this,
            birth,
            Draw(Life.X, Life.Y),
            Draw(Size.X, Size.Y),
            position + Vector3.Transform(offset * scale, rotation),
            Vector3.Transform(velocity, rotation),
            Direction(Draw(0, 180), Draw(0, 360)),
            scale);
    }

    private static Vector3 Direction(float degreesFromUp, float heading)
    {
        var (outward, up) = MathF.SinCos(float.DegreesToRadians(degreesFromUp));
        var (x, z) = MathF.SinCos(float.DegreesToRadians(heading));
        return new Vector3(x * outward, up, z * outward);
    }

    private static float Draw(float min, float max) => float.Lerp(min, max, Chance.Decor.NextSingle());
}
