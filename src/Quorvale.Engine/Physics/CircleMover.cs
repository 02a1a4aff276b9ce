namespace Quorvale.Engine;

/// <summary>Moves a circle over the ground so that it slides along whatever it meets.</summary>
internal sealed class CircleMover(Ground ground)
{
    private const int MaxPushes = 8;
    private const float Tolerance = 0.005f;

    private readonly List<Footprint> nearby = [];

    /// <summary>Where the circle ends up when it tries to move by an offset.</summary>
    public Vector2 Move(Vector2 position, Vector2 offset, float radius)
    {
        position = Escape(position, radius);
        var distance = offset.Length();
        GatherNearby(position, distance + (2 * radius));

        // Steps shorter than the radius cannot carry the centre across even the thinnest wall.
        var steps = (int)MathF.Ceiling(distance / (radius / 2));
        for (var i = 0; i < steps; i++)
        {
            var next = position + (offset / steps);
            if (!TryPushClear(ref next, radius))
            {
                break;
            }

            position = next;
        }

        return position;
    }

    /// <summary>The position itself, or the nearest free one if something has been built on it.</summary>
    private Vector2 Escape(Vector2 position, float radius)
    {
        GatherNearby(position, 3 * radius);
        var nudged = position;
        var isNudgeEnough = TryPushClear(ref nudged, radius) && Vector2.Distance(nudged, position) <= radius;
        if (isNudgeEnough && ground.IsOnFloor(nudged))
        {
            return nudged;
        }

        return ground.NearestFree(position, radius);
    }

    private void GatherNearby(Vector2 position, float range)
    {
        nearby.Clear();
        foreach (ref readonly var solid in ground.Solids)
        {
            var reach = solid.HalfSize.X + solid.HalfSize.Y + solid.Radius + range;
            if (Vector2.DistanceSquared(solid.Center, position) < reach * reach)
            {
                nearby.Add(solid);
            }
        }
    }

    /// <summary>Pushes the circle out of what it overlaps. Fails in a gap that is too narrow for it.</summary>
    private bool TryPushClear(ref Vector2 position, float radius)
    {
        for (var push = 0; push < MaxPushes; push++)
        {
            // The deepest overlap goes first, so the joint between two flush counters does not catch the circle.
            var depth = Tolerance;
            var outward = Vector2.Zero;
            foreach (var solid in nearby)
            {
                var overlap = radius - solid.DistanceTo(position);
                if (overlap > depth)
                {
                    depth = overlap;
                    outward = solid.Outward(position);
                }
            }

            if (outward == Vector2.Zero)
            {
                return true;
            }

            position += outward * depth;
        }

        return false;
    }
}
