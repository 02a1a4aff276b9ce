namespace Quorvale.Desktop;

/// <summary>What each texel of a <see cref="Texture"/> holds.</summary>
public enum TextureFormat
{
    Rgba,
    Depth,

    /// <summary>Depth that shaders compare against rather than read.</summary>
    Shadow,
}
