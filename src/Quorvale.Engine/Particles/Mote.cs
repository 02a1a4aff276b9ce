namespace Quorvale.Engine;

/// <summary>A particle as it was born. Where it is later follows from its age alone, so nothing is stepped.</summary>
internal readonly record struct Mote(
    ParticleEmitter Emitter,
    float Birth,
    float Life,
    float Size,
    Vector3 Origin,
    Vector3 Velocity,
    Vector3 Axis,
    float Scale)
{
    private const float PopIn = 0.12f;
    private const float ShrinkAway = 0.4f;
    private const float SwayRate = 3;

    public Particle At(float now)
    {
        var age = now - Birth;
        var progress = age / Life;
        var presence = Math.Min(1, Math.Min(progress / PopIn, (1 - progress) / ShrinkAway));
        var size = Size * Scale * float.Lerp(1, Emitter.Grow, progress) * presence * (2 - presence);
        var world = Matrix4x4.CreateScale(size) *
            Matrix4x4.CreateFromAxisAngle(Axis, float.DegreesToRadians(Emitter.Spin) * (age + Life));
        world.Translation = Origin + (Travel(age) * Scale);
        return new Particle(Emitter.Mesh, world);
    }

    private Vector3 Travel(float age)
    {
        // Under drag a push dies away and a fall reaches a steady speed.
        var drag = Emitter.Drag;
        var pushed = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
        var fallen = drag > 0 ? (age - pushed) / drag : age * age / 2;
        var sway = new Vector3(Axis.X, 0, Axis.Z) * (Emitter.Sway * MathF.Sin(SwayRate * age));
        return (Velocity * pushed) - (Vector3.UnitY * (Emitter.Gravity * fallen)) + (Emitter.Wind * age) + sway;
    }
}
