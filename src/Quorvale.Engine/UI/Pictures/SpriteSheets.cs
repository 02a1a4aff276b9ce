namespace Quorvale.Engine;

/// <summary>Finds the named pictures of a sheet.</summary>
public static class SpriteSheets
{
    /// <summary>The pictures of all the sheet's pages by name; empty when there is no such sheet.</summary>
    public static Dictionary<string, Sprite> Load(string path)
    {
        var sprites = new Dictionary<string, Sprite>();
        foreach (var page in Assets.All<SpriteSheetPage>().Where(page => page.Sheet == path))
        {
            foreach (var (name, sprite) in page.Sprites)
            {
                sprites[name] = sprite;
            }
        }

        return sprites;
    }
}
