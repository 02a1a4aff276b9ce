namespace Quorvale.Desktop;

/// <summary>Everything that painted scenery depends on, other than the scenery. A change repaints it all.</summary>
/// <param name="WidestSize">The camera's half-height when it is zoomed out furthest.</param>
internal readonly record struct ViewSetup(
    int Width, int Height, Quaternion Rotation, float WidestSize, Daylight Daylight, RenderQuality Quality)
{
    public Vector2 Size => new(Width, Height);

    public Projection Projection => Projection.Seen(Rotation, Height / (2 * WidestSize));

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The screen's right as x and z on the ground.</summary>
    public Vector2 GroundRight
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Rotation);
            return Vector2.Normalize(new Vector2(right.X, right.Z));
        }
    }

    /// <summary>The finest cast at which a view of the given size fits into a map, whatever it looks at.</summary>
    public Projection CastToFit(Vector3 direction, Vector2 viewSize, Vector2 mapSize)
    {
        var units = Projection.Cast(direction, GroundRight, 1).Footprint(Projection, new Area(default, viewSize)).Size;
        return Projection.Cast(direction, GroundRight, MathF.Min(mapSize.X / units.X, mapSize.Y / units.Y));
    }
}
