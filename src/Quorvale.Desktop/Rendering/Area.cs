/*
 * Holds a flat rectangle as two corners, with which models are framed and parts of a framebuffer
 * picked out.
 */
namespace Quorvale.Desktop;

/// <summary>A rectangle on a <see cref="Projection"/>, in texels.</summary>
internal readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public static Area Of(in Bounds bounds) =>
        new(new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y));

    public Area Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(in Area other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
