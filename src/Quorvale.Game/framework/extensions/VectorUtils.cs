namespace VLMA.Utility;

/// <summary>Geometry on the ground, where height does not count.</summary>
public static class VectorUtils
{
    public static float Vector2DDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>The direction of a heading in degrees: 0 is +z and 90 is +x.</summary>
    public static Vector3 DirFromAngle(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(sin, 0, cos);
    }
}
