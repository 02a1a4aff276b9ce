namespace Quorvale.Desktop;

/// <summary>
/// Remembers which tiles of an endless sheet a texture holds. Tiles wrap round the texture's edges, so it
/// is read with repeating coordinates and nothing has to be moved when the view scrolls.
/// </summary>
internal sealed class TileGrid(int tileSize, int columns, int rows, TileGrid.Painter paint)
{
    private readonly (int X, int Y)?[] held = new (int, int)?[columns * rows];

    /// <summary>Paints a tile of the sheet at a corner of the texture.</summary>
    public delegate void Painter(in Area tile, int x, int y);

    /// <summary>Paints what is missing of an area.</summary>
    public void Fill(in Area area) => Fill(area, stopAtFirst: false);

    /// <summary>Paints one missing tile of an area; false when none was missing.</summary>
    public bool FillOne(in Area area) => Fill(area, stopAtFirst: true);

    public void Forget(in Area area)
    {
        for (int slot = 0; slot < held.Length; slot++)
        {
            if (held[slot] is var (x, y) && AreaOf(x, y).Overlaps(area))
            {
                held[slot] = null;
            }
        }
    }

    private static int Wrap(int tile, int count) => (tile % count + count) % count;

    private bool Fill(in Area area, bool stopAtFirst)
    {
        for (int y = TileAt(area.Min.Y); y <= TileAt(area.Max.Y); y++)
        {
            for (int x = TileAt(area.Min.X); x <= TileAt(area.Max.X); x++)
            {
                var (column, row) = (Wrap(x, columns), Wrap(y, rows));
                if (held[row * columns + column] != (x, y))
                {
                    paint(AreaOf(x, y), column * tileSize, row * tileSize);
                    held[row * columns + column] = (x, y);
                    if (stopAtFirst)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private int TileAt(float texel) => (int)MathF.Floor(texel / tileSize);

    private Area AreaOf(int x, int y) => new(new Vector2(x, y) * tileSize, new Vector2(x + 1, y + 1) * tileSize);
}
