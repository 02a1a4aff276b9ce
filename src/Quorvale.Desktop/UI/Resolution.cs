namespace Quorvale.Desktop;

/// <summary>How many of the window's pixels one canvas unit covers.</summary>
internal readonly record struct Resolution(float PixelsPerUnit)
{
    /// <summary>
    /// The scale that small things are drawn into the atlas at. In a small window it is double, so that they stay
    /// crisp when they fall between pixels.
    /// </summary>
    public float Oversampled => PixelsPerUnit < 1.5f ? 2 * PixelsPerUnit : PixelsPerUnit;
}
