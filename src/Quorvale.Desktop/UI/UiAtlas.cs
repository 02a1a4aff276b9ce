using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>
/// Packs pictures and letters closely into a few large textures, so that a screen takes few draw calls.
/// </summary>
internal sealed class UiAtlas(GL gl) : IDisposable
{
    /// <summary>The longest side that a picture may have.</summary>
    public const int MaxPictureSize = 2000;

    private const int PageSize = 1024;
    private const int MostTexels = 16 * PageSize * PageSize;

    // Filtering reads one texel beyond a picture's edge, so each has a clear frame.
    private const int Frame = 1;

    private readonly List<Texture> pages = [];
    private readonly List<Texture> loners = [];
    private readonly AtlasPacker packer = new(PageSize);
    private int texels;

    /// <summary>True once so much has piled up that it is time to start afresh.</summary>
    public bool IsCrowded => texels > MostTexels;

    /// <summary>How many texels the atlas's textures hold.</summary>
    public long Texels => texels;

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

    /// <summary>Whether a picture has a texture to itself, which <see cref="Free"/> can give back.</summary>
    public bool StandsAlone(in AtlasRegion region) => loners.Contains(region.Texture);

    /// <summary>Gives back the texture of a picture that <see cref="StandsAlone"/>.</summary>
    public void Free(in AtlasRegion region)
    {
        if (loners.Remove(region.Texture))
        {
            texels -= region.Texture.Width * region.Texture.Height;
            region.Texture.Dispose();
        }
    }

    public void Clear()
    {
        pages.ForEach(texture => texture.Dispose());
        loners.ForEach(texture => texture.Dispose());
        pages.Clear();
        loners.Clear();
        packer.Clear();
        texels = 0;
    }

    public void Dispose() => Clear();

    private (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        // A large picture would waste most of a page, if it fitted at all.
        if (width > PageSize || height > PageSize / 2)
        {
            loners.Add(AddTexture(width, height));
            return (loners[^1], 0, 0);
        }

        var (page, x, y) = packer.Place(width, height);
        if (page == pages.Count)
        {
            pages.Add(AddTexture(PageSize, PageSize));
        }

        return (pages[page], x, y);
    }

    private Texture AddTexture(int width, int height)
    {
        texels += width * height;
        return new Texture(gl, width, height);
    }
}
