using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a whole frame of the game: the world, then the screens over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly WorldRenderer world;

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        world = new WorldRenderer(gl);
        Icons = new IconRenderer(gl);
    }

    public IconRenderer Icons { get; }

    public void Draw(GameEngine engine, Surface surface)
    {
        engine.MakeCurrent();
        world.Begin(engine, surface);
        world.Finish(surface);
    }

    /// <summary>Draws a frame off screen and reads it back, opaque as a window would show it.</summary>
    public Picture Capture(GameEngine engine, int width = Screen.Width, int height = Screen.Height)
    {
        using var framebuffer = new Framebuffer(gl, width, height);
        Draw(engine, framebuffer.Surface);
        return framebuffer.Surface.Capture(gl).MakeOpaque();
    }

    public void Dispose()
    {
        world.Dispose();
        Icons.Dispose();
    }
}
