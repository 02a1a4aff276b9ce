namespace Quorvale.Engine;

/// <summary>A shape on the ground: a turned box with rounded corners, which covers circles and lines too.</summary>
/// <param name="Center">World x and z.</param>
/// <param name="Axis">The unit direction of the box's own x.</param>
/// <param name="HalfSize">Half the box's sides, before rounding.</param>
/// <param name="Radius">How far the shape reaches beyond the box.</param>
public readonly record struct Footprint(Vector2 Center, Vector2 Axis, Vector2 HalfSize, float Radius)
{
    /// <summary>The unit direction of the box's own z.</summary>
    public Vector2 CrossAxis => new(-Axis.Y, Axis.X);

    /// <summary>Half the size of the smallest unturned box around the shape.</summary>
    public Vector2 Extent =>
        (Vector2.Abs(Axis) * HalfSize.X) + (Vector2.Abs(CrossAxis) * HalfSize.Y) + new Vector2(Radius);

    /// <summary>Drops the height of a world position.</summary>
    public static Vector2 Flatten(Vector3 position) => new(position.X, position.Z);

    /// <summary>A box or circle that is placed, turned and scaled like the node.</summary>
    public static Footprint Under(Node node, Vector2 size, float radius)
    {
        var world = node.WorldMatrix;
        var right = new Vector2(world.M11, world.M13);
        var scale = new Vector2(right.Length(), new Vector2(world.M31, world.M33).Length());
        var axis = scale.X > 0 ? right / scale.X : Vector2.UnitX;
        return new Footprint(Flatten(world.Translation), axis, size * scale / 2, radius * Math.Max(scale.X, scale.Y));
    }

    /// <summary>The line between two different points.</summary>
    public static Footprint Line(Vector2 from, Vector2 to) =>
        new((from + to) / 2, Vector2.Normalize(to - from), new Vector2(Vector2.Distance(from, to) / 2, 0), 0);

    /// <summary>The distance from the outline; negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(ToLocal(point)) - HalfSize;
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - Radius;
    }

    /// <summary>The direction that leads away from the shape fastest.</summary>
    public Vector2 Outward(Vector2 point)
    {
        var local = ToLocal(point);
        var beyond = Vector2.Abs(local) - HalfSize;
        var away = Vector2.Max(beyond, Vector2.Zero);
        if (away.LengthSquared() < 1e-12f)
        {
            away = beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        }

        away = Vector2.CopySign(Vector2.Normalize(away), local);
        return (Axis * away.X) + (CrossAxis * away.Y);
    }

    /// <summary>A world point along the box's own axes, from its centre.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - Center, Axis), Vector2.Dot(point - Center, CrossAxis));

    /// <summary>The reverse of <see cref="ToLocal"/>.</summary>
    public Vector2 ToWorld(Vector2 local) => Center + (Axis * local.X) + (CrossAxis * local.Y);

    /// <summary>How far apart this shape and another are at their nearest, negative where they overlap, looked for at
    /// points of this box the given step apart.</summary>
    public float GapTo(Footprint other, float step)
    {
        var (columns, rows) = ((int)MathF.Ceiling(2 * HalfSize.X / step), (int)MathF.Ceiling(2 * HalfSize.Y / step));
        var nearest = float.MaxValue;
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
            {
                var across = new Vector2(columns == 0 ? 0 : column / (float)columns, rows == 0 ? 0 : row / (float)rows);
                nearest = Math.Min(nearest, other.DistanceTo(ToWorld(((2 * across) - Vector2.One) * HalfSize)) - Radius);
            }
        }

        return nearest;
    }
}
