/*
 * Builds a solid from a ground outline as stacked loops: bottom face, lower wall edge, upper wall
 * edge and top face. The outline is first cleaned and made anticlockwise, then RimAt turns each
 * corner into two rim points. Each loop places that same rim at its own height, so equal positions
 * in two loops belong together and AddBand can join them.
 */
namespace Quorvale.Engine;

/// <summary>An outline on the ground, raised to a height, with a bevel round both faces.</summary>
internal static class Prism
{
    // Corners that turn by less than about 35 degrees are shaded as one curve.
    private const float SmoothCorner = 0.82f;

    public static void Add(GeometryBuilder builder, IReadOnlyList<Vector2> outline, float height, float bevel)
    {
        // A corner equal to the next, the last wrapping to the first, would make an edge of no
        // length, which has no normal.
        List<Vector2> corners = [.. outline.Where((corner, i) => corner != outline[(i + 1) % outline.Count])];
        // OutwardNormal and Triangles both expect an anticlockwise outline.
        if (Polygon.SignedArea(corners) < 0)
        {
            corners.Reverse();
        }

        var rim = corners.SelectMany((_, i) => RimAt(corners, i, bevel)).ToList();
        var lower = AddLoop(builder, rim, point => (Lift(point.Corner, bevel), Lift(point.Normal, 0)));
        var upper = AddLoop(builder, rim, point => (Lift(point.Corner, height - bevel), Lift(point.Normal, 0)));
        builder.AddBand(lower, upper);
        AddFace(builder, corners, rim, lower, 0, -Vector3.UnitY);
        AddFace(builder, corners, rim, upper, height, Vector3.UnitY);
    }

    private static void AddFace(
        GeometryBuilder builder, List<Vector2> corners, List<RimPoint> rim, IndexRange wall, float y, Vector3 normal)
    {
        // With no bevel the inset equals the corner, and the band below has no area and vanishes.
        var face = AddLoop(builder, rim, point => (Lift(point.Inset, y), normal));
        builder.AddBand(wall, face);
        foreach (var (a, b, c) in Polygon.Triangles(corners))
        {
            // Corner i owns rim points 2i and 2i + 1, which share position and normal here, so the
            // first stands for both.
            builder.AddTriangle(face.Start + 2 * a, face.Start + 2 * b, face.Start + 2 * c);
        }
    }

    /// <summary>Each corner twice: as the end of one wall and the start of the next.</summary>
    private static RimPoint[] RimAt(List<Vector2> corners, int i, float bevel)
    {
        var corner = corners[i];
        var (previous, next) = (corners[(i + corners.Count - 1) % corners.Count], corners[(i + 1) % corners.Count]);
        var (before, after) = (Polygon.OutwardNormal(previous, corner), Polygon.OutwardNormal(corner, next));
        float agreement = Vector2.Dot(before, after);
        // Dividing by 1 + agreement moves both walls in by exactly the bevel: at a right angle the
        // corner shifts by one bevel along each normal. The floor of 0.4 stops the shift from
        // shooting out at needle-sharp corners.
        var inset = corner - (before + after) * bevel / MathF.Max(1 + agreement, 0.4f);
        if (agreement > SmoothCorner)
        {
            // The sum needs no normalising here, as AddVertex does that.
            before = after = before + after;
        }

        return [new RimPoint(corner, inset, before), new RimPoint(corner, inset, after)];
    }

    private static IndexRange AddLoop(
        GeometryBuilder builder, List<RimPoint> rim, Func<RimPoint, (Vector3 Position, Vector3 Normal)> place)
    {
        int start = builder.VertexCount;
        foreach (var (position, normal) in rim.Select(place))
        {
            builder.AddVertex(position, normal);
        }

        return new IndexRange(start, builder.VertexCount);
    }

    private static Vector3 Lift(Vector2 point, float y) => new(point.X, y, point.Y);

    private readonly record struct RimPoint(Vector2 Corner, Vector2 Inset, Vector2 Normal);
}
