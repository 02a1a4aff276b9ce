using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Packs pictures and letters, row by row, into a few large textures, so that a screen takes few draw calls.
/// </summary>
internal sealed class UiAtlas(GL gl) : IDisposable
{
    /// <summary>The longest side that a picture may have.</summary>
    public const int MaxPictureSize = 2000;

    private const int PageSize = 1024;
    private const int MostTexels = 16 * PageSize * PageSize;
    private const int ShelfRounding = 16;

    // Filtering reads one texel beyond a picture's edge, so each has a clear frame.
    private const int Frame = 1;

    private readonly List<Texture> textures = [];
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private Texture? page;
    private int usedHeight;
    private int texels;

    /// <summary>True once so much has piled up that it is time to start afresh.</summary>
    public bool IsCrowded => texels > MostTexels;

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

        var (texture, x, y) = Reserve(info.Width, info.Height);
        texture.Upload(x, y, info.Width, info.Height, bitmap.GetPixelSpan());
        var (topLeft, size) = (new Vector2(x + Frame, y + Frame), new Vector2(texture.Width, texture.Height));
        return new AtlasRegion(texture, topLeft / size, (topLeft + new Vector2(width, height)) / size);
    }

    public void Clear()
    {
        textures.ForEach(texture => texture.Dispose());
        textures.Clear();
        (page, texels) = (null, 0);
    }

    public void Dispose() => Clear();

    private (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        // A large picture would waste most of a page, if it fitted at all.
        if (width > PageSize || height > PageSize / 4)
        {
            return (AddTexture(width, height), 0, 0);
        }

        var shelfHeight = (height + ShelfRounding - 1) / ShelfRounding * ShelfRounding;
        if (page is null || !shelves.TryGetValue(shelfHeight, out var free) || free.X + width > PageSize)
        {
            if (page is null || usedHeight + shelfHeight > PageSize)
            {
                (page, usedHeight) = (AddTexture(PageSize, PageSize), 0);
                shelves.Clear();
            }

            free = (0, usedHeight);
            usedHeight += shelfHeight;
        }

        shelves[shelfHeight] = (free.X + width, free.Y);
        return (page, free.X, free.Y);
    }

    private Texture AddTexture(int width, int height)
    {
        texels += width * height;
        textures.Add(new Texture(gl, width, height));
        return textures[^1];
    }
}
