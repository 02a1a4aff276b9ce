namespace Quorvale.Engine;

/// <summary>Finds the outer edge of rectangles that touch or overlap.</summary>
internal static class FloorOutline
{
    // Floors that miss each other by less than this still count as joined.
    public const float Seam = 0.02f;

    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    /// <summary>Adds a line for every stretch of edge that has no floor beyond it.</summary>
    public static void AddWalls(List<Footprint> floors, List<Footprint> walls)
    {
        foreach (var floor in floors)
        {
            for (var side = 0; side < Corners.Length; side++)
            {
                var from = floor.ToWorld(Corners[side] * floor.HalfSize);
                var to = floor.ToWorld(Corners[(side + 1) % Corners.Length] * floor.HalfSize);
                AddUncovered(from, to, floors, 0, walls);
            }
        }
    }

    private static void AddUncovered(Vector2 from, Vector2 to, List<Footprint> floors, int first, List<Footprint> walls)
    {
        if (Vector2.Distance(from, to) < 2 * Seam)
        {
            return;
        }

        var along = Vector2.Normalize(to - from);
        var beyond = new Vector2(along.Y, -along.X) * Seam;
        for (var i = first; i < floors.Count; i++)
        {
            var (enter, leave) = Clip(floors[i], from + beyond, to + beyond);
            if (enter < leave)
            {
                AddUncovered(from, Vector2.Lerp(from, to, enter), floors, i + 1, walls);
                AddUncovered(Vector2.Lerp(from, to, leave), to, floors, i + 1, walls);
                return;
            }
        }

        walls.Add(Footprint.Line(from, to));
    }

    /// <summary>The fractions of a line between which it lies in the box.</summary>
    private static (float Enter, float Leave) Clip(Footprint box, Vector2 from, Vector2 to)
    {
        var start = box.ToLocal(from);
        var step = box.ToLocal(to) - start;

        // A line parallel to a side divides by zero, and the infinities that result say "always" or "never".
        var low = (-box.HalfSize - start) / step;
        var high = (box.HalfSize - start) / step;
        var enter = Vector2.Min(low, high);
        var leave = Vector2.Max(low, high);
        return (Math.Max(0, Math.Max(enter.X, enter.Y)), Math.Min(1, Math.Min(leave.X, leave.Y)));
    }
}
