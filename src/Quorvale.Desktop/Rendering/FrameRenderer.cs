using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a whole frame of the game: the world, then the screens over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly WorldRenderer world;

    /// <param name="headStart">
    /// Given for play, where slow work is done ahead or spread over frames. Without it every frame is complete, as a
    /// screenshot must be.
    /// </param>
    public FrameRenderer(GL gl, HeadStart? headStart = null)
    {
        this.gl = gl;
        world = new WorldRenderer(gl) { WatchesBeforePainting = headStart is not null };
        Icons = new IconRenderer(gl);
        Ui = new UiRenderer(gl, headStart?.Drawings ?? new(), (sprite, pixelsPerUnit) => Icons.Draw(sprite, pixelsPerUnit).ToImage())
        {
            SpreadsSlowWork = headStart is not null,
        };
    }

    public IconRenderer Icons { get; }

    public UiRenderer Ui { get; }

    public void Draw(GameEngine engine, Surface surface)
    {
        engine.MakeCurrent();
        Ui.BeginFrame(surface.Height);
        var sceneSurface = world.Begin(engine, surface);
        if (world.ViewProjection is { } viewProjection)
        {
            Ui.DrawFloor(sceneSurface, viewProjection);
        }

        world.Finish(surface);
        Ui.DrawOverlay(surface, world.ViewProjection);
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
        Ui.Dispose();
        Icons.Dispose();
        world.Dispose();
    }
}
