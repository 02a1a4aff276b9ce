using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A rectangle of a framebuffer to draw into, in pixels from its lower left corner.</summary>
public readonly record struct Surface(uint Framebuffer, int X, int Y, int Width, int Height)
{
    /// <summary>The largest rectangle of the given shape in the middle of a window.</summary>
    public static Surface Fitted(int windowWidth, int windowHeight, float aspect)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Ceiling(windowHeight * aspect - 0.01f)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Ceiling(windowWidth / aspect - 0.01f)));
        return new Surface(0, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Surface Part(int x, int y, Vector2 size) => new(Framebuffer, X + x, Y + y, (int)size.X, (int)size.Y);

    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the colours to a surface of the same size, resolving multisampling, and binds that.</summary>
    public void CopyTo(GL gl, Surface other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        gl.BlitFramebuffer(
            X, Y, X + Width, Y + Height,
            other.X, other.Y, other.X + other.Width, other.Y + other.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        other.Bind(gl);
    }

    /// <summary>Reads back what has been drawn.</summary>
    public Picture Capture(GL gl)
    {
        var picture = new Picture(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.ReadPixels(
            X, Y, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        picture.FlipRows();
        return picture;
    }
}
