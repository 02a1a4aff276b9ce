/*
 * Looks a letter up by font, style, code point and rounded pixel size, and on a miss scales its
 * vector shape, measures a box and paints one or two white layers into the atlas. The cached
 * pictures refer to regions of that atlas, and Clear forgets them without touching it.
 */
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Draws each letter into the atlas once for every size and style that it is shown in.</summary>
internal sealed class GlyphCache(SystemFonts fonts, UiAtlas atlas)
{
    private const int MaxPixelSize = 384;
    private static readonly TextStyle Plain = new();

    private readonly Dictionary<(FontAsset, TextStyle?, int CodePoint, int PixelSize), GlyphPicture> pictures = [];

    public GlyphPicture Get(FontAsset font, TextStyle? style, int codePoint, float pixelSize)
    {
        // Even sizes only, so that nearby sizes share a picture: 16.9 becomes 16 and 17.2 becomes
        // 18.
        var size = Math.Clamp((int)MathF.Round(pixelSize / 2) * 2, 2, MaxPixelSize);
        if (!pictures.TryGetValue((font, style, codePoint, size), out var picture))
        {
            pictures[(font, style, codePoint, size)] = picture = Draw(font, style ?? Plain, codePoint, size);
        }

        return picture;
    }

    public void Clear() => pictures.Clear();

    private static void Paint(SKCanvas canvas, SKPath shape, float swell)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(shape, paint);
        // A stroke is centred on the path, so twice the width reaches outwards by the swell.
        if (swell > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * swell);
            canvas.DrawPath(shape, paint);
        }
    }

    private GlyphPicture Draw(FontAsset font, TextStyle style, int codePoint, int size)
    {
        using var shape = fonts.ShapeOf(font, codePoint);
        shape.Transform(SKMatrix.CreateScale(size / SystemFonts.UnitsPerEm, size / SystemFonts.UnitsPerEm));
        // At size 100, a weight of 0.02 and an outline of 0.05 reach 7 pixels; the further pixel
        // leaves room for smoothed edges.
        var reach = (style.Weight + style.Outline) * size;
        var bounds = SKRect.Inflate(shape.Bounds, reach + 1, reach + 1);
        bounds.Bottom += style.Shadow * size;
        var box = SKRectI.Ceiling(bounds, outwards: true);
        var pixel = 1f / size;

        // Skia's y points down and the box's up, hence the negated bottom. Both layers use the
        // same box, so they line up when drawn over each other.
        return new GlyphPicture(
            new Rect(box.Left * pixel, -box.Bottom * pixel, box.Width * pixel, box.Height * pixel),
            AddLayer(shape, box, style.Weight * size, drop: 0),
            style.Outline > 0 || style.Shadow > 0 ? AddLayer(shape, box, reach, style.Shadow * size) : null);
    }

    private AtlasRegion AddLayer(SKPath shape, SKRectI box, float swell, float drop) =>
        atlas.Add(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            Paint(canvas, shape, swell);
            // The dropped copy joins the first in one layer, making outline and shadow a single
            // shape.
            if (drop > 0)
            {
                canvas.Translate(0, drop);
                Paint(canvas, shape, swell);
            }
        });
}
