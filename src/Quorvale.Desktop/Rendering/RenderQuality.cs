namespace Quorvale.Desktop;

/// <summary>What a quality level spends on the picture.</summary>
/// <param name="Detail">The roundness of what moves. Scenery is always fine.</param>
/// <param name="ShadowTexels">The short side of the map of moving shadows.</param>
/// <param name="SmallestCaster">Moving things shorter than this across their diagonal cast no shadow.</param>
internal sealed record RenderQuality(
    Detail Detail, bool ShadesCorners, int ShadowTexels, bool SoftShadows, float SmallestCaster, int Samples)
{
    private static readonly RenderQuality[] Levels =
    [
        new(Detail.Low, ShadesCorners: false, 192, SoftShadows: false, 1.1f, Samples: 0),
        new(Detail.Medium, ShadesCorners: true, 320, SoftShadows: true, 0.45f, Samples: 0),
        new(Detail.High, ShadesCorners: true, 448, SoftShadows: true, 0.3f, Samples: 4),
    ];

    public static RenderQuality Of(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];
}
