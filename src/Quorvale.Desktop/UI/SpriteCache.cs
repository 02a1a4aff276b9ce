using System.Diagnostics;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Draws each sprite into the atlas once for every size that it is shown at.</summary>
/// <param name="photograph">Makes the picture of a sprite's model at so many pixels per unit of its size.</param>
internal sealed class SpriteCache(UiAtlas atlas, SvgDrawings drawings, Func<Sprite, float, SKImage> photograph)
    : IDisposable
{
    private const int SizeRounding = 4;

    // A picture with a texture to itself, such as a dialog's backdrop, is let go when it has not been shown for so
    // many frames. Pictures that share a page stay: they cost little, and letters and icons come back often.
    private const int FramesToKeepLarge = 600;
    private const int FramesBetweenSweeps = 60;
    private static readonly TimeSpan PhotoTimePerFrame = TimeSpan.FromMilliseconds(5);

    private readonly Dictionary<(Sprite Sprite, int Width), AtlasRegion> regions = new(SpriteLikeness.Instance);
    private readonly Dictionary<Sprite, SKImage> photos = new(SpriteLikeness.Instance);
    private readonly Dictionary<(Sprite Sprite, int Width), int> largeLastShown = new(SpriteLikeness.Instance);
    private TimeSpan photoTimeLeft;
    private int frame;
    private AtlasRegion? white;

    /// <summary>A patch of plain white, for rectangles of colour.</summary>
    public AtlasRegion White => white ??= AddWhite();

    /// <summary>
    /// Starts a frame. Icons of models are slow to make, so in a hurry a long list gets a few in each frame.
    /// </summary>
    public void BeginFrame(bool hurried)
    {
        photoTimeLeft = hurried ? PhotoTimePerFrame : TimeSpan.MaxValue;
        if (++frame % FramesBetweenSweeps == 0)
        {
            LetGoOfLargeUnseen();
        }
    }

    /// <summary>The sprite at so many pixels per unit of its own size; null while it waits for its turn.</summary>
    public AtlasRegion? Get(Sprite sprite, float scale)
    {
        scale = Math.Min(scale, UiAtlas.MaxPictureSize / Math.Max(sprite.Size.X, sprite.Size.Y));
        var width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * scale / SizeRounding)) * SizeRounding;
        if (regions.TryGetValue((sprite, width), out var region))
        {
            if (largeLastShown.ContainsKey((sprite, width)))
            {
                largeLastShown[(sprite, width)] = frame;
            }

            return region;
        }

        if (!HasPhotoIfNeeded(sprite, width))
        {
            return null;
        }

        region = regions[(sprite, width)] = Draw(sprite, width);
        if (atlas.StandsAlone(region))
        {
            largeLastShown[(sprite, width)] = frame;
        }

        return region;
    }

    public void Clear()
    {
        regions.Clear();
        largeLastShown.Clear();
        white = null;
    }

    public void Dispose()
    {
        foreach (var photo in photos.Values)
        {
            photo.Dispose();
        }
    }

    /// <summary>
    /// A model is photographed as large as it is first shown, and again only when it is shown larger: a picture
    /// kept at the largest size that anything might ask for would hold far more pixels than are ever seen.
    /// </summary>
    private bool HasPhotoIfNeeded(Sprite sprite, int width)
    {
        if (sprite.Model is null || photos.TryGetValue(sprite, out var kept) && kept.Width >= width)
        {
            return true;
        }

        if (photoTimeLeft <= TimeSpan.Zero)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();
        var photo = photograph(sprite, width / sprite.Size.X);
        photos.Remove(sprite, out var smaller);
        smaller?.Dispose();
        photos[sprite] = photo;
        photoTimeLeft -= Stopwatch.GetElapsedTime(start);
        return true;
    }

    private AtlasRegion Draw(Sprite sprite, int width)
    {
        var height = Math.Max(1, (int)MathF.Round(width * sprite.Size.Y / sprite.Size.X));
        return atlas.Add(width, height, canvas =>
        {
            canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
            if (drawings.Get(sprite) is { } drawing)
            {
                canvas.DrawPicture(drawing);
            }

            if (photos.TryGetValue(sprite, out var photo))
            {
                var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                canvas.DrawImage(photo, SKRect.Create(sprite.Size.X, sprite.Size.Y), smooth);
            }
        });
    }

    private void LetGoOfLargeUnseen()
    {
        foreach (var (key, shown) in largeLastShown)
        {
            if (frame - shown > FramesToKeepLarge)
            {
                atlas.Free(regions[key]);
                regions.Remove(key);
                largeLastShown.Remove(key);
            }
        }
    }

    private AtlasRegion AddWhite()
    {
        var patch = atlas.Add(4, 4, canvas => canvas.DrawColor(SKColors.White));
        var middle = patch.At(new Vector2(0.5f));
        return new AtlasRegion(patch.Texture, middle, middle);
    }
}
