/*
 * Holds an image as one byte array that OpenGL can read into and Skia can encode. FlipRows turns
 * the bottom-up rows of an OpenGL read into the top-down order that ToImage and SavePng expect.
 */
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Pixels in main memory: RGBA with premultiplied alpha, top row first.</summary>
public sealed class Picture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    /// <summary>
    /// The pixel at (x, y) starts at (y * width + x) * 4: in a picture 10 wide, (2, 1) starts at
    /// byte 48.
    /// </summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public SKImage ToImage() =>
        SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), Pixels);

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Drops the alpha, as a screen does.</summary>
    public Picture MakeOpaque()
    {
        // Changes this picture in place. As colours are premultiplied, the result looks laid over
        // black: (128, 0, 0, 128) becomes (128, 0, 0, 255).
        for (int alpha = 3; alpha < Pixels.Length; alpha += 4)
        {
            Pixels[alpha] = byte.MaxValue;
        }

        return this;
    }

    internal void FlipRows()
    {
        int stride = width * 4;
        var spare = new byte[stride];
        // Each pass swaps two rows, so it stops halfway. Of 5 rows, 0 swaps with 4 and 1 with 3,
        // while row 2 stays.
        for (int row = 0; row < height / 2; row++)
        {
            var upper = Pixels.AsSpan(row * stride, stride);
            var lower = Pixels.AsSpan((height - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
