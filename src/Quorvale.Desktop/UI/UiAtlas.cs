using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Packs pictures and letters, row by row, into a few large textures, so that a screen is one draw call.
/// </summary>
internal sealed class UiAtlas(GL gl) : IDisposable
{
    /// <summary>The longest side that a picture may have.</summary>
    public const int MaxPictureSize = PageSize - 48;

    private const int PageSize = 2048;
    private const int MaxPages = 4;
    private const int ShelfRounding = 16;

    // Filtering reads one texel beyond a picture's edge, so each has a clear frame.
    private const int Frame = 1;

    private readonly List<Texture> pages = [];
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private int usedHeight;

    /// <summary>True once so much has piled up that it is time to start afresh.</summary>
    public bool IsCrowded => pages.Count > MaxPages;

    /// <summary>Adds a picture that <paramref name="paint"/> draws, in premultiplied colour.</summary>
    public AtlasRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width + (2 * Frame), height + (2 * Frame), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Frame, Frame);
            canvas.ClipRect(SKRect.Create(width, height));
            paint(canvas);
        }

        var (x, y) = Reserve(info.Width, info.Height);
        pages[^1].Upload(x, y, info.Width, info.Height, bitmap.GetPixelSpan());
        var topLeft = new Vector2(x + Frame, y + Frame);
        return new AtlasRegion(pages[^1], topLeft / PageSize, (topLeft + new Vector2(width, height)) / PageSize);
    }

    public void Clear()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        shelves.Clear();
    }

    public void Dispose() => Clear();

    private (int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfRounding - 1) / ShelfRounding * ShelfRounding;
        if (!shelves.TryGetValue(shelfHeight, out var free) || free.X + width > PageSize)
        {
            if (pages.Count == 0 || usedHeight + shelfHeight > PageSize)
            {
                pages.Add(new Texture(gl, PageSize, PageSize));
                shelves.Clear();
                usedHeight = 0;
            }

            free = (0, usedHeight);
            usedHeight += shelfHeight;
        }

        shelves[shelfHeight] = (free.X + width, free.Y);
        return free;
    }
}
