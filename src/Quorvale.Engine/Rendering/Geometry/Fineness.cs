namespace Quorvale.Engine;

/// <summary>Decides how many faces a curve needs to stay within a distance of the true shape.</summary>
internal readonly record struct Fineness(float Tolerance)
{
    private const int FewestSides = 4;
    private const int MostSides = 64;

    /// <summary>The fineness in the space of a shape that is placed, and perhaps scaled, by a matrix.</summary>
    public static Fineness Of(Detail detail, in Matrix4x4 placement) =>
        new(ToleranceOf(detail) / MathF.Max(MathF.Cbrt(MathF.Abs(placement.GetDeterminant())), 0.01f));

    /// <summary>Raises a number of faces that was chosen for low detail in step with a finer level.</summary>
    public static int Relax(int faces, Detail detail) =>
        Math.Max(faces, (int)(faces * MathF.Sqrt(ToleranceOf(Detail.Low) / ToleranceOf(detail))));

    /// <summary>The faces round a whole circle. Always even, so that shapes stay symmetrical.</summary>
    public int Sides(float radius) =>
        Math.Clamp(2 * (int)MathF.Round(ExactSides(radius) / 2), FewestSides, MostSides);

    /// <summary>The faces along part of a circle.</summary>
    public int Steps(float radius, float radians) =>
        Math.Clamp((int)MathF.Round(ExactSides(radius) * radians / MathF.Tau), 1, MostSides / 2);

    /// <summary>The faces across a rounded edge: none where the rounding would not be seen.</summary>
    public int BevelSteps(float radius) => radius < Tolerance * 2.2f ? 0 : Steps(radius * 0.6f, MathF.PI / 2);

    private static float ToleranceOf(Detail detail) => detail switch
    {
        Detail.Outline => 0.05f,
        Detail.Low => 0.024f,
        Detail.Medium => 0.016f,
        Detail.High => 0.011f,
        Detail.Fine => 0.004f,
        _ => 0.0015f,
    };

    private float ExactSides(float radius) => MathF.PI * MathF.Sqrt(MathF.Abs(radius) / (2 * Tolerance));
}
