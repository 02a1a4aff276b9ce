/*
 * Gathers pictures in memory and lays them out row by row in one PNG. Add only queues a cell and
 * echoes its caption to the console. Nothing is drawn until Save, which needs the final count to
 * size the grid and then has DrawCell paint each cell at its corner.
 */
using Quorvale.Desktop;
using SkiaSharp;

namespace Quorvale.Dev;

/// <summary>Square pictures in a grid, each with a title and a note under it.</summary>
internal sealed class ContactSheet(int cellSize)
{
    private const int UsualWidth = 1600;
    private const int LineHeight = 16;
    private const int CaptionHeight = 2 * LineHeight + 8;

    private readonly List<(Picture Picture, string Title, string Note)> cells = [];

    public int CellSize => cellSize;

    public void Add(Picture picture, string title, string note)
    {
        cells.Add((picture, title, note));
        Console.WriteLine($"{title} {note}");
    }

    public void Save(string path, int? wantedColumns)
    {
        if (cells.Count == 0)
        {
            throw new DriverException("Nothing matches.");
        }

        // For cells of 260 pixels, 1600 / 260 gives 6 columns, but 4 pictures get only 4, and a
        // cell wider than 1600 still gets one. Clamp throws if its upper bound is below 1, so the
        // empty sheet has to be refused first.
        int columns = Math.Clamp(wantedColumns ?? UsualWidth / cellSize, 1, cells.Count);
        // Rounds up, so that 7 cells in 6 columns take (7 + 5) / 6 = 2 rows.
        int rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellSize, rows * (cellSize + CaptionHeight)));
        surface.Canvas.Clear(new SKColor(0xFF, 0xF4, 0xDF));
        for (int i = 0; i < cells.Count; i++)
        {
            DrawCell(surface.Canvas, i, i % columns * cellSize, i / columns * (cellSize + CaptionHeight));
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    private void DrawCell(SKCanvas canvas, int index, int x, int y)
    {
        var (picture, title, note) = cells[index];
        using var image = picture.ToImage();
        using var font = new SKFont(SKTypeface.Default, LineHeight - 2);
        using var ink = new SKPaint { Color = new SKColor(0x3A, 0x2A, 0x3F), IsAntialias = true };
        canvas.Save();
        // Cuts a long caption off before it runs into the next cell, and leaves a gap of two
        // pixels between pictures.
        canvas.ClipRect(SKRect.Create(x, y, cellSize - 2, cellSize + CaptionHeight));
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
        canvas.DrawText(title, x + 4, y + cellSize + LineHeight, SKTextAlign.Left, font, ink);
        canvas.DrawText(note, x + 4, y + cellSize + 2 * LineHeight, SKTextAlign.Left, font, ink);
        canvas.Restore();
    }
}
