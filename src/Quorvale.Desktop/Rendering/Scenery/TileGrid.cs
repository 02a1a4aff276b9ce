namespace Quorvale.Desktop;

/// <summary>
/// Remembers which tiles of an endless sheet a texture holds. Tiles wrap round the texture's edges, so it
/// is read with repeating coordinates and nothing has to be moved when the view scrolls.
/// </summary>
/// <param name="largestBlock">How many tiles across and down the painter can take at once.</param>
internal sealed class TileGrid(int tileSize, int columns, int rows, int largestBlock, TileGrid.Painter paint)
{
    private readonly (int X, int Y)?[] held = new (int, int)?[columns * rows];

    /// <summary>Paints a block of the sheet's tiles at a corner of the texture.</summary>
    public delegate void Painter(in Area block, int x, int y);

    /// <summary>Paints what is missing of an area, in as few blocks as it can.</summary>
    public void Fill(in Area area)
    {
        while (FillBlock(area, largestBlock))
        {
        }
    }

    /// <summary>Paints one missing tile of an area; false when none was missing.</summary>
    public bool FillOne(in Area area) => FillBlock(area, mostTiles: 1);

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

    private bool FillBlock(in Area area, int mostTiles)
    {
        // More than the texture holds would paint over its own beginning, without end.
        var (firstX, firstY) = (TileAt(area.Min.X), TileAt(area.Min.Y));
        int endX = Math.Min(TileAt(area.Max.X) + 1, firstX + columns);
        int endY = Math.Min(TileAt(area.Max.Y) + 1, firstY + rows);
        for (int y = firstY; y < endY; y++)
        {
            for (int x = firstX; x < endX; x++)
            {
                if (IsMissing(x, y))
                {
                    // A block cannot run over the texture's edge.
                    int mostAcross = Math.Min(mostTiles, Math.Min(endX - x, columns - Wrap(x, columns)));
                    int mostDown = Math.Min(mostTiles, Math.Min(endY - y, rows - Wrap(y, rows)));
                    PaintFrom(x, y, mostAcross, mostDown);
                    return true;
                }
            }
        }

        return false;
    }

    private void PaintFrom(int x, int y, int mostAcross, int mostDown)
    {
        var (across, down) = (MissingInRow(x, y, mostAcross), 1);
        while (down < mostDown && MissingInRow(x, y + down, across) == across)
        {
            down++;
        }

        var block = new Area(AreaOf(x, y).Min, AreaOf(x + across, y + down).Min);
        paint(block, Wrap(x, columns) * tileSize, Wrap(y, rows) * tileSize);
        for (int tile = 0; tile < across * down; tile++)
        {
            var (tileX, tileY) = (x + tile % across, y + tile / across);
            Slot(tileX, tileY) = (tileX, tileY);
        }
    }

    private int MissingInRow(int x, int y, int most)
    {
        int count = 0;
        while (count < most && IsMissing(x + count, y))
        {
            count++;
        }

        return count;
    }

    private bool IsMissing(int x, int y) => Slot(x, y) != (x, y);

    private ref (int X, int Y)? Slot(int x, int y) => ref held[Wrap(y, rows) * columns + Wrap(x, columns)];

    private int TileAt(float texel) => (int)MathF.Floor(texel / tileSize);

    private Area AreaOf(int x, int y) => new(new Vector2(x, y) * tileSize, new Vector2(x + 1, y + 1) * tileSize);
}
