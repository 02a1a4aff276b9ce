/*
 * Allocates a 2D texture for colour or depth, to be filled by Upload or by drawing into it through
 * a framebuffer. OpenGL changes whichever texture is bound, so the constructor, Upload and Filter
 * each call Bind first, which leaves this texture bound to unit 0.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A linearly filtered 2D texture, clamped at its edges unless told to repeat.</summary>
public sealed class Texture : IDisposable
{
    private readonly GL gl;

    public unsafe Texture(GL gl, int width, int height, TextureFormat format = TextureFormat.Rgba, bool repeat = false)
    {
        this.gl = gl;
        (Width, Height) = (width, height);
        Handle = gl.GenTexture();
        Bind();
        // The last two values describe pixels handed over by the caller. None are given here, but
        // OpenGL still demands a pair that suits the stored format.
        var (stored, given, type) = format switch
        {
            TextureFormat.Rgba => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
            TextureFormat.Depth => (InternalFormat.DepthComponent32f, PixelFormat.DepthComponent, PixelType.Float),
            _ => (InternalFormat.DepthComponent16, PixelFormat.DepthComponent, PixelType.UnsignedShort),
        };
        // A null pointer reserves the storage without filling it, so the contents are undefined
        // until something is uploaded or drawn.
        gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, given, type, null);
        // There is only mipmap level 0, and OpenGL's default minifying filter wants the others, so
        // without this the texture would be incomplete.
        Filter(smooth: true);
        Set(TextureParameterName.TextureWrapS, repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (format == TextureFormat.Shadow)
        {
            // A shader's shadow sampler then gets the result of comparing its reference with the
            // stored depth, not the depth itself.
            Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        }
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    public void Bind(int unit = 0)
    {
        // The unit stays active afterwards, so later texture calls act on it too.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Replaces a rectangle with tightly packed RGBA pixels; their first row goes to row y.</summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Only a texture made as Rgba suits this, since the pixels are passed as colour.
        Bind();
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Without smoothing a read takes the nearest texel, which a software renderer does much faster.</summary>
    public void Filter(bool smooth)
    {
        Bind();
        Set(TextureParameterName.TextureMinFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureMagFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    /// <summary>
    /// Works on the texture bound to the active unit, so Bind has to come first.
    /// </summary>
    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
