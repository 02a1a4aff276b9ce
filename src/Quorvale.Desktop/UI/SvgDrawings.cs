using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Desktop;

/// <summary>The sprites' SVG, parsed once. Parsing is the slow part of drawing one, so it can be done ahead.</summary>
public sealed class SvgDrawings
{
    private readonly ConcurrentDictionary<Sprite, SKPicture?> parsed = new(SpriteLikeness.Instance);
    private readonly Lock parser = new();

    /// <summary>Parses a sprite's shapes; throws a <see cref="ContentException"/> when they are not valid.</summary>
    public SKPicture? Get(Sprite sprite)
    {
        if (sprite.Svg is null)
        {
            return null;
        }

        if (parsed.TryGetValue(sprite, out var known))
        {
            return known;
        }

        lock (parser)
        {
            return parsed.GetOrAdd(sprite, Parse);
        }
    }

    private static SKPicture? Parse(Sprite sprite)
    {
        var svg = new SKSvg();
        try
        {
            svg.FromSvg(FormattableString.Invariant($"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{sprite.Size.X}" height="{sprite.Size.Y}"
                     stroke-linecap="round" stroke-linejoin="round">{sprite.Svg}</svg>
                """));
        }
        catch (System.Xml.XmlException e)
        {
            throw new ContentException(sprite.Location, $"The sprite's SVG is not valid: {e.Message}");
        }

        return svg.Picture;
    }
}
