/*
 * Sets the batch's colour, then picks a way to draw: sprites with a border are cut into nine,
 * other sprites are fitted whole, and a plain colour stretches the white picture. The latter two
 * share PaintFilled, which handles partial and radial fills. Nothing is drawn for a sprite when
 * the cache gives no picture.
 */
namespace Quorvale.Desktop;

/// <summary>Turns an image into triangles: plain, nine-slice, or partly filled.</summary>
internal sealed class ImagePainter(UiBatch batch, SpriteCache sprites)
{
    // Large pictures are not worth four times the texels.
    private const float LargestOversampled = 200;

    public void Paint(Image image, in PlacedGraphic placed, Resolution resolution)
    {
        var min = placed.Bounds.Min;
        var size = placed.Bounds.Size;
        if (image.FillAmount <= 0 || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        batch.SetColor(image.Color, placed.Tint);
        if (image.Sprite is { Border: { } border } stretched)
        {
            PaintSliced(image, stretched, border, min, size, resolution);
        }
        else if (image.Sprite is { } sprite)
        {
            PaintFitted(image, sprite, min, size, resolution);
        }
        else if (image.IsPlainColor)
        {
            PaintFilled(image, sprites.White, min, size);
        }
    }

    private static Vector2 FilledPart(Image image) =>
        image.Fill == FillMode.Rising ? new Vector2(1, image.FillAmount) : new Vector2(image.FillAmount, 1);

    /// <summary>The point on a unit square's edge that lies so many turns clockwise from twelve o'clock.</summary>
    private static Vector2 RimPoint(float turns)
    {
        // Dividing by the larger of the two pushes the circle's point out to the square: 0 turns
        // gives (0.5, 1), and 0.125 gives the corner (1, 1).
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + (new Vector2(sin, cos) * 0.5f / Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }

    private void PaintFitted(Image image, Sprite sprite, Vector2 min, Vector2 size, Resolution resolution)
    {
        // The smaller ratio keeps the proportions: a 100 x 50 sprite in a 200 x 200 space becomes
        // 200 x 100, with 50 left above and below.
        var scale = Math.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        var fitted = sprite.Size * scale;
        var isSmall = Math.Max(fitted.X, fitted.Y) <= LargestOversampled;
        if (sprites.Get(sprite, scale * (isSmall ? resolution.Oversampled : resolution.PixelsPerUnit)) is { } picture)
        {
            PaintFilled(image, picture, min + ((size - fitted) / 2), fitted);
        }
    }

    private void PaintFilled(Image image, in AtlasRegion picture, Vector2 min, Vector2 size)
    {
        if (image.Fill != FillMode.Radial)
        {
            batch.AddQuad(picture, min, min + (size * FilledPart(image)), Vector2.Zero, FilledPart(image));
            return;
        }

        // Eighths of a turn end on the square's corners and the middles of its sides.
        const float eighth = 0.125f;
        // A fill of 0.3 takes three triangles, ending at 0.125, 0.25 and 0.3. A longer step could
        // cut across a corner of the square.
        for (var from = 0f; from < image.FillAmount; from += eighth)
        {
            var to = Math.Min(from + eighth, image.FillAmount);
            batch.AddTriangle(picture, min, size, new Vector2(0.5f), RimPoint(from), RimPoint(to));
        }
    }

    private void PaintSliced(
        Image image, Sprite sprite, Insets border, Vector2 min, Vector2 size, Resolution resolution)
    {
        if (sprites.Get(sprite, image.BorderScale * resolution.Oversampled) is not { } picture)
        {
            return;
        }

        // A bar grows rather than uncovers, so that both of its ends stay round.
        size *= FilledPart(image);
        // How often the borders fit into the size on each axis; the tiny minimum avoids dividing
        // by zero when there are none. Borders of 10 and 10 in a width of 12 give 0.6, so they
        // shrink to 6 each and meet instead of overlapping.
        var room = size / Vector2.Max(border.Total, new Vector2(float.Epsilon));
        var scale = Math.Min(image.BorderScale, Math.Min(room.X, room.Y));
        var max = min + size;
        // The cuts are positions on the canvas and the parts the matching fractions of the sprite,
        // both from the lower left. Only the cuts follow the scale, so corners keep their
        // proportions while the middle stretches.
        ReadOnlySpan<Vector2> cuts = [min, min + (border.LeftBottom * scale), max - (border.RightTop * scale), max];
        ReadOnlySpan<Vector2> parts =
            [Vector2.Zero, border.LeftBottom / sprite.Size, Vector2.One - (border.RightTop / sprite.Size), Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                batch.AddQuad(
                    picture,
                    new Vector2(cuts[x].X, cuts[y].Y),
                    new Vector2(cuts[x + 1].X, cuts[y + 1].Y),
                    new Vector2(parts[x].X, parts[y].Y),
                    new Vector2(parts[x + 1].X, parts[y + 1].Y));
            }
        }
    }
}
