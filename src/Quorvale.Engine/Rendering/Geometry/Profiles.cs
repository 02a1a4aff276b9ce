/*
 * Produces the outlines that Lathe turns, as points with a position and a normal, where x is the
 * distance from the axis. Round shapes are chains of Arc calls that append to one list, and
 * Cylinder joins two rounded rims. Through works out normals for a free outline from its edges.
 * Where an edge should look sharp, two points share a position but not a normal, and the empty
 * band between them is dropped by the builder.
 */
namespace Quorvale.Engine;

/// <summary>The outlines of the round shapes, from bottom to top.</summary>
internal static class Profiles
{
    private const float Quarter = MathF.PI / 2;

    // Corners that turn by less than about 50 degrees are shaded as one curve.
    private const float SmoothCorner = 0.64f;

    public static List<ProfilePoint> Ball(int steps) => Arc([], Vector2.Zero, 0.5f, -Quarter, Quarter, steps);

    /// <summary>Half a ball of diameter 1 and its floor.</summary>
    public static List<ProfilePoint> Dome(int steps) =>
        Arc([new ProfilePoint(new Vector2(0.5f, 0), -Vector2.UnitY)], Vector2.Zero, 0.5f, 0, Quarter, steps);

    /// <summary>
    /// The height includes both round ends. Radius 0.5 and height 2 put the centres at y = -0.5 and
    /// 0.5; a height below the diameter puts both at 0 and leaves a ball.
    /// </summary>
    public static List<ProfilePoint> Capsule(float radius, float height, int steps)
    {
        var end = new Vector2(0, MathF.Max(0, height / 2 - radius));
        return Arc(Arc([], -end, radius, -Quarter, 0, steps), end, radius, 0, Quarter, steps);
    }

    /// <summary>
    /// Goes a full turn from the underside, so the last point meets the first and closes the tube.
    /// </summary>
    public static List<ProfilePoint> Ring(float radius, float tubeRadius, int steps) =>
        Arc([], new Vector2(radius, 0), tubeRadius, -Quarter, 3 * Quarter, steps);

    /// <summary>A cylinder or cone whose rims are rounded in the given number of steps.</summary>
    public static List<ProfilePoint> Cylinder(float bottomRadius, float topRadius, float height, float bevel, int steps)
    {
        var bottom = new Vector2(bottomRadius, -height / 2);
        var top = new Vector2(topRadius, height / 2);
        // The angle by which the wall's normal tilts up: 0 for equal radii, about 27 degrees for a
        // cone of bottom radius 0.5 and height 1.
        float side = MathF.Atan2(bottomRadius - topRadius, height);
        List<ProfilePoint> points = [];
        // The wall itself is the band between the last point of this rim and the first of the
        // next, which share the side normal.
        Rim(points, bottom, -Quarter, side, bevel, steps);
        Rim(points, top, side, Quarter, bevel, steps);
        return points;
    }

    /// <summary>Gives normals to an authored outline, and lids where it ends away from the axis.</summary>
    public static List<ProfilePoint> Through(IReadOnlyList<Vector2> outline)
    {
        var corners = Closed(outline);
        List<ProfilePoint> points = [];
        for (int i = 0; i < corners.Count; i++)
        {
            // The clamps give the first and last corners their only edge twice, which makes a
            // single point there.
            var before = NormalOfEdge(corners, Math.Max(i - 1, 0));
            var after = NormalOfEdge(corners, Math.Min(i, corners.Count - 2));
            if (Vector2.Dot(before, after) > SmoothCorner)
            {
                points.Add(new ProfilePoint(corners[i], Vector2.Normalize(before + after)));
            }
            else
            {
                points.Add(new ProfilePoint(corners[i], before));
                points.Add(new ProfilePoint(corners[i], after));
            }
        }

        return points;
    }

    private static List<Vector2> Closed(IReadOnlyList<Vector2> outline)
    {
        bool isLoop = outline[0] == outline[^1];
        // An open outline is led to the axis at both ends: (0.5, 0), (0.5, 1) gains (0, 0) and (0,
        // 1), which become its lids.
        List<Vector2> corners = isLoop
            ? [.. outline]
            : [outline[0] with { X = 0 }, .. outline, outline[^1] with { X = 0 }];
        // An outline that already starts or ends on the axis now has a repeated corner, whose edge
        // would have no normal.
        corners = [.. corners.Where((corner, i) => i == 0 || corner != corners[i - 1])];
        if (Polygon.SignedArea(corners) < 0)
        {
            corners.Reverse();
        }

        return corners.Count > 1 ? corners : [];
    }

    private static Vector2 NormalOfEdge(List<Vector2> corners, int edge) =>
        Polygon.OutwardNormal(corners[edge], corners[edge + 1]);

    /// <summary>Rounds the corner at which the normal turns from one angle to another.</summary>
    private static void Rim(List<ProfilePoint> points, Vector2 corner, float from, float to, float bevel, int steps)
    {
        // Staying within 0.9 of the radius keeps the curve off the axis. The tip of a cone has x =
        // 0 and so stays sharp.
        float reach = MathF.Min(bevel, corner.X * 0.9f);
        if (steps == 0 || reach <= 0)
        {
            points.Add(new ProfilePoint(corner, Direction(from)));
            points.Add(new ProfilePoint(corner, Direction(to)));
            return;
        }

        float half = (to - from) / 2;
        // The arc touches both edges at the given reach from the corner. For a right angle half is
        // 45 degrees, so the radius equals the reach.
        float radius = reach / MathF.Tan(half);
        Arc(points, corner - Direction(from + half) * radius / MathF.Cos(half), radius, from, to, steps);
    }

    /// <summary>
    /// Adds steps + 1 points, both ends included. It needs at least one step, since 0 / 0 would
    /// give NaN; Rim returns early for that reason.
    /// </summary>
    private static List<ProfilePoint> Arc(
        List<ProfilePoint> points, Vector2 center, float radius, float from, float to, int steps)
    {
        for (int step = 0; step <= steps; step++)
        {
            var normal = Direction(float.Lerp(from, to, (float)step / steps));
            points.Add(new ProfilePoint(center + normal * radius, normal));
        }

        return points;
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
