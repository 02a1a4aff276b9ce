/*
 * Collects icons from the sprite sheet pages, reports repeated names, then tries to draw each
 * sprite. The icons are listed at once, but both checks are lazy queries: parsing happens as the
 * caller enumerates the result, repeats first.
 */
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>Every sprite's SVG parses, and no two pages of an icon sheet claim the same name.</summary>
public sealed class SpritesDraw : IContentRule
{
    internal static readonly CheckRule Once = new("icon-names-once");
    internal static readonly CheckRule Parses = new("sprites-parse");

    public IEnumerable<ContentError> Check(ContentCatalog content)
    {
        var icons = content.All<SpriteSheetPage>()
            .SelectMany(page => page.Sprites, (page, icon) => (page.Sheet, Name: icon.Key, Sprite: icon.Value))
            .ToList();
        // The first icon of a sheet and name pair passes and the later ones are reported, so three
        // namesakes give two errors. The same name in two different sheets is allowed.
        var repeats = icons.GroupBy(icon => (icon.Sheet, icon.Name))
            .SelectMany(namesakes => namesakes.Skip(1))
            .Select(icon => Once.At(icon.Sprite.Location, $"{icon.Sheet} already has '{icon.Name}'"));

        var drawings = new SvgDrawings();
        // Union drops duplicates, so a sprite found both ways is parsed once.
        var sprites = content.All<Sprite>().Union(icons.Select(icon => icon.Sprite));
        return repeats.Concat(sprites.SelectMany(sprite => Parse(drawings, sprite)));
    }

    private static IEnumerable<ContentError> Parse(SvgDrawings drawings, Sprite sprite)
    {
        try
        {
            drawings.Get(sprite);
            return [];
        }
        catch (ContentException exception)
        {
            return exception.Errors.Select(Parses.Tag);
        }
    }
}
