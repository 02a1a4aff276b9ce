namespace Quorvale.Desktop;

/// <summary>Where a picture lies in an atlas texture, in texture coordinates.</summary>
internal readonly record struct AtlasRegion(Texture Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    /// <summary>The texture coordinates of a point given from (0, 0), the lower-left corner, to (1, 1).</summary>
    public Vector2 At(Vector2 fraction) =>
        TopLeft + ((BottomRight - TopLeft) * new Vector2(fraction.X, 1 - fraction.Y));
}
