/*
 * Sweeps a circle along a path, starting and ending in a single tip vertex. Add carries one cross
 * direction from joint to joint, places a loop of vertices square to the path at each, and bands
 * every loop to the one before. All loops start at that carried direction, so their vertices line
 * up.
 */
namespace Quorvale.Engine;

/// <summary>A round hose along a path, with blunt ends.</summary>
internal static class Tube
{
    private const float EndBulge = 0.6f;

    public static void Add(GeometryBuilder builder, IReadOnlyList<Vector3> points, float radius, float taper, int sides)
    {
        // Repeated points would give Heading a segment without direction. If fewer than two
        // remain, nothing is drawn.
        List<Vector3> path = [.. points.Where((point, i) => i == 0 || point != points[i - 1])];
        if (path.Count < 2)
        {
            return;
        }

        var along = Heading(path, 0);
        // A path that starts nearly upright is crossed with x instead, since crossing it with y
        // would give almost nothing.
        var across = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var previous = AddTip(builder, path[0], -along, radius);
        for (int i = 0; i < path.Count; i++)
        {
            // Carrying the cross direction from joint to joint keeps the tube from twisting.
            along = Heading(path, i);
            // Takes out the part that runs along the path. The factor just below 1 leaves a trace
            // if the two are parallel, so Normalize doesn't get zero.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along) * 0.9999f);
            // Tapers by joint, not by distance: three points with taper 0.5 get 1, 0.75 and 0.5 of
            // the radius.
            float width = radius * float.Lerp(1, taper, (float)i / (path.Count - 1));
            var loop = AddLoop(builder, path[i], across, Vector3.Cross(along, across), width, sides);
            builder.AddBand(previous, loop);
            previous = loop;
        }

        builder.AddBand(previous, AddTip(builder, path[^1], along, radius * taper));
    }

    private static Vector3 Heading(List<Vector3> path, int i)
    {
        // The clamps make both ends use their only segment twice.
        int before = Math.Max(i, 1);
        int after = Math.Min(i + 1, path.Count - 1);
        var arriving = Vector3.Normalize(path[before] - path[before - 1]);
        var both = arriving + Vector3.Normalize(path[after] - path[after - 1]);
        // Where the path doubles back the directions cancel, and the arriving one is kept.
        return both.LengthSquared() > 1e-6f ? Vector3.Normalize(both) : arriving;
    }

    private static IndexRange AddTip(GeometryBuilder builder, Vector3 end, Vector3 outwards, float radius)
    {
        // The tip stands 0.6 of the radius beyond the end. Its range of one vertex makes AddBand
        // draw a fan.
        int tip = builder.AddVertex(end + outwards * radius * EndBulge, outwards);
        return new IndexRange(tip, tip + 1);
    }

    private static IndexRange AddLoop(
        GeometryBuilder builder, Vector3 center, Vector3 across, Vector3 over, float radius, int sides)
    {
        int start = builder.VertexCount;
        for (int side = 0; side < sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            var normal = across * cos + over * sin;
            builder.AddVertex(center + normal * radius, normal);
        }

        return new IndexRange(start, builder.VertexCount);
    }
}
