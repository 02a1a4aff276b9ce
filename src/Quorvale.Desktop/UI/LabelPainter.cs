/*
 * Queues a label's letters in the shared batch, which draws in the order of adding, so the whole
 * outline layer goes first lest an outline cover a neighbouring letter.
 */
namespace Quorvale.Desktop;

/// <summary>Turns a label into one quad for each letter, over one for each letter's outline.</summary>
internal sealed class LabelPainter(UiBatch batch, GlyphCache glyphs)
{
    public void Paint(Label label, in PlacedGraphic placed, Resolution resolution)
    {
        if (label.Style is { } style && (style.Outline > 0 || style.Shadow > 0))
        {
            // The outline fades with its letters: tint alpha 0.8 and label alpha 0.5 give 0.4.
            var faded = placed.Tint with { W = placed.Tint.W * label.Color.A };
            batch.SetColor(label.OutlineColor ?? style.OutlineColor, faded);
            PaintLayer(label, placed.Bounds, resolution, outlines: true);
        }

        batch.SetColor(label.Color, placed.Tint);
        PaintLayer(label, placed.Bounds, resolution, outlines: false);
    }

    private void PaintLayer(Label label, Rect bounds, Resolution resolution, bool outlines)
    {
        var layout = label.LayoutIn(bounds);
        var size = layout.FontSize;
        foreach (var glyph in layout.Glyphs)
        {
            // Oversampling alters only sharpness: size 20 at scale 2 asks for 40, yet the quad is
            // scaled by 20.
            var picture = glyphs.Get(label.Font, label.Style, glyph.CodePoint, size * resolution.Oversampled);
            var min = bounds.Min + glyph.Origin + (picture.Box.Min * size);
            var max = min + (picture.Box.Size * size);
            // Outline must not be null here; Paint asks for outlines only if the style's Outline
            // or Shadow is positive.
            batch.AddQuad(outlines ? picture.Outline!.Value : picture.Body, min, max, Vector2.Zero, Vector2.One);
        }
    }
}
