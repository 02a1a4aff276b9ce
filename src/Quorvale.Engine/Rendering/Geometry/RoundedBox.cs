/*
 * Adds a box centred on the origin, either as six flat faces or as a ball pulled apart. The
 * rounded form stacks horizontal loops from bottom to top, joins each to the one before and closes
 * the two ends with a quad. The flat sides need no code of their own: they are the bands between
 * the separated parts of the ball.
 */
namespace Quorvale.Engine;

/// <summary>A box whose edges and corners are rounded.</summary>
internal static class RoundedBox
{
    private const float Quarter = MathF.PI / 2;

    /// <summary>With no steps the edges are sharp.</summary>
    public static void Add(GeometryBuilder builder, Vector3 size, float bevel, int steps)
    {
        if (steps == 0)
        {
            AddSharp(builder, size / 2);
        }
        else
        {
            // The core is what the ball's centre travels round, so a side of 1 with bevel 0.1
            // reaches 0.4 + 0.1 = 0.5. The bevel must not exceed half the shortest side, or the
            // core turns inside out.
            AddRounded(builder, size / 2 - new Vector3(bevel), bevel, steps);
        }
    }

    private static void AddSharp(GeometryBuilder builder, Vector3 half)
    {
        for (int face = 0; face < 6; face++)
        {
            // Faces 0 to 2 look along +x, +y and +z, and 3 to 5 the opposite ways. Each has its
            // own four vertices, because a shared one could hold only one normal.
            var normal = Axis(face) * (face < 3 ? 1 : -1);
            var (across, along) = (Axis(face + 1), Axis(face + 2));
            builder.AddQuad(
                builder.AddVertex((normal - across - along) * half, normal),
                builder.AddVertex((normal + across - along) * half, normal),
                builder.AddVertex((normal + across + along) * half, normal),
                builder.AddVertex((normal - across + along) * half, normal));
        }
    }

    /// <summary>A ball cut into eighths, which are pulled apart to the corners of the core.</summary>
    private static void AddRounded(GeometryBuilder builder, Vector3 core, float radius, int steps)
    {
        IndexRange? previous = null;
        // The equator comes twice, once at each end of the core, and the upright walls lie
        // between. Two steps give latitudes -90, -45, 0, 0, 45 and 90.
        for (int row = 0; row <= 2 * steps + 1; row++)
        {
            bool isUpper = row > steps;
            float latitude = ((isUpper ? row - 1 : row) - steps) * Quarter / steps;
            var loop = AddLoop(builder, isUpper ? core : core with { Y = -core.Y }, radius, latitude, steps);
            if (previous is { } lower)
            {
                builder.AddBand(lower, loop);
            }

            if (row == 0 || row == 2 * steps + 1)
            {
                // At a pole the vertices of one corner coincide, so the first of each group of
                // steps + 1 is enough for the quad.
                int corner = steps + 1;
                builder.AddQuad(loop.Start, loop.Start + corner, loop.Start + 2 * corner, loop.Start + 3 * corner);
            }

            previous = loop;
        }
    }

    private static IndexRange AddLoop(GeometryBuilder builder, Vector3 core, float radius, float latitude, int steps)
    {
        int start = builder.VertexCount;
        var (up, outwards) = MathF.SinCos(latitude);
        for (int corner = 0; corner < 4; corner++)
        {
            // The signs follow the angle below, which starts at +z and turns towards +x.
            var center = core * new Vector3(corner < 2 ? 1 : -1, 1, corner is 0 or 3 ? 1 : -1);
            // Includes both ends of the quarter turn, so the next corner starts with the same
            // normal and the side between is shaded flat.
            for (int step = 0; step <= steps; step++)
            {
                var (sin, cos) = MathF.SinCos((corner + (float)step / steps) * Quarter);
                var normal = new Vector3(sin * outwards, up, cos * outwards);
                builder.AddVertex(center + normal * radius, normal);
            }
        }

        return new IndexRange(start, builder.VertexCount);
    }

    private static Vector3 Axis(int index) => (index % 3) switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
