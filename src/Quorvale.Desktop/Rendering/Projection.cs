namespace Quorvale.Desktop;

/// <summary>
/// The whole world flattened onto an endless sheet: x and y in texels, z a depth from -1 to 1. Like the
/// world it is left-handed, which is also how OpenGL's clip space lies, so front faces run clockwise.
/// </summary>
internal readonly record struct Projection(Matrix4x4 ToTexels)
{
    private const float DepthReach = 250;
    private const float HeightReach = 32;

    // Shadows are looked up for what lies between these heights: the water and the tree tops.
    private const float LowestSurface = -3;
    private const float HighestSurface = 8;

    /// <summary>What a camera with this rotation sees, wherever it stands.</summary>
    public static Projection Seen(Quaternion rotation, float texelsPerUnit) => new(
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
        * Matrix4x4.CreateScale(texelsPerUnit, texelsPerUnit, 1 / DepthReach));

    /// <summary>
    /// Where light that travels this way lands on the ground. Depth is height, so a floor has one depth
    /// all over and cannot speckle itself with its own shadow.
    /// </summary>
    public static Projection Cast(Vector3 direction, Vector2 right, float texelsPerUnit)
    {
        var slide = new Vector2(direction.X, direction.Z) / MathF.Max(-direction.Y, 0.1f);
        var (u, v) = (right * texelsPerUnit, new Vector2(-right.Y, right.X) * texelsPerUnit);
        return new Projection(new Matrix4x4(
            u.X, v.X, 0, 0,
            Vector2.Dot(slide, u), Vector2.Dot(slide, v), -1 / HeightReach, 0,
            u.Y, v.Y, 0, 0,
            0, 0, 0, 1));
    }

    public Matrix4x4 ToWorld => Matrix4x4.Invert(ToTexels, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector2 PointOf(Vector3 world)
    {
        var point = Vector3.Transform(world, ToTexels);
        return new Vector2(point.X, point.Y);
    }

    public Area AreaOf(in Bounds world) => Area.Of(world.Transformed(ToTexels));

    /// <summary>Makes an area fill the viewport.</summary>
    public Matrix4x4 ToClip(in Area area) =>
        ToTexels
        * Matrix4x4.CreateTranslation(new Vector3(-(area.Min + area.Max) / 2, 0))
        * Matrix4x4.CreateScale(new Vector3(new Vector2(2) / area.Size, 1));

    /// <summary>Gives texture coordinates and stored depth for a texture that holds an area.</summary>
    public Matrix4x4 ToTexture(in Area area) =>
        ToClip(area) * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>The area here of every surface that may show in an area of a camera's projection.</summary>
    public Area Footprint(in Projection view, in Area area) => Footprint(view, area, LowestSurface, HighestSurface);

    public Area Footprint(in Projection view, in Area area, float lowest, float highest)
    {
        var toWorld = view.ToWorld;
        var ray = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, toWorld));
        ray /= MathF.Min(ray.Y, -0.2f);
        var bounds = Bounds.Empty;
        for (int corner = 0; corner < 8; corner++)
        {
            float x = (corner & 1) == 0 ? area.Min.X : area.Max.X;
            float y = (corner & 2) == 0 ? area.Min.Y : area.Max.Y;
            float height = (corner & 4) == 0 ? lowest : highest;
            var point = Vector3.Transform(new Vector3(x, y, 0), toWorld);
            bounds = bounds.With(Vector3.Transform(point + ray * (height - point.Y), ToTexels));
        }

        return Area.Of(bounds);
    }
}
