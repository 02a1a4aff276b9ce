/*
 * Makes an OpenGL framebuffer in one of two ways: with renderbuffers, which may be multisampled,
 * or around textures that shaders can sample afterwards. Both constructors first create and bind
 * the framebuffer through Create, because the Attach methods work on whichever one is bound. It is
 * left bound when construction ends, and drawing goes through Surface.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Somewhere off screen to draw. It owns its attachments.</summary>
public sealed class Framebuffer : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Stays empty when the attachments are textures.
    /// </summary>
    private readonly List<uint> renderbuffers = [];

    /// <summary>Colour and depth that can be captured or copied but not sampled.</summary>
    public Framebuffer(GL gl, int width, int height, int samples = 0)
    {
        this.gl = gl;
        // Surface has to be set before Attach, which takes the size of the storage from it.
        Surface = Create(width, height);
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    /// <summary>Draws into textures.</summary>
    public Framebuffer(GL gl, Texture? color, Texture depth)
    {
        // Both textures belong to this object from here on and are deleted with it, so a caller
        // must not share them with something that lives longer.
        this.gl = gl;
        (Color, Depth) = (color, depth);
        Surface = Create(depth.Width, depth.Height);
        Attach(FramebufferAttachment.DepthAttachment, depth);
        // With depth alone there is no colour to write or read, and OpenGL 3.3 can count the
        // framebuffer as incomplete unless both buffers are set to none.
        if (color is null)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        else
        {
            Attach(FramebufferAttachment.ColorAttachment0, color);
        }
    }

    public Surface Surface { get; }

    public Texture? Color { get; }

    /// <summary>
    /// Null when the depth is a renderbuffer, even though there is a depth attachment.
    /// </summary>
    public Texture? Depth { get; }

    /// <summary>Colour and depth that shaders can read.</summary>
    public static Framebuffer OfTextures(GL gl, int width, int height, bool repeat = false) => new(
        gl,
        new Texture(gl, width, height, TextureFormat.Rgba, repeat),
        new Texture(gl, width, height, TextureFormat.Depth, repeat));

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
        Color?.Dispose();
        Depth?.Dispose();
    }

    private Surface Create(int width, int height)
    {
        var surface = new Surface(gl.GenFramebuffer(), 0, 0, width, height);
        surface.Bind(gl);
        return surface;
    }

    private void Attach(FramebufferAttachment attachment, Texture texture) =>
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture.Handle, 0);

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // A sample count of 0 gives ordinary storage. Colour and depth get the same count, which a
        // complete framebuffer requires.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Surface.Width, (uint)Surface.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
