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

    public void Draw(GameEngine engine, Surface surface) =>
        Draw(engine, surface, SubjectDrawing.Shown, withScreens: true);

    /// <summary>Draws a frame off screen and reads it back, opaque as a window would show it.</summary>
    public Picture Capture(GameEngine engine, int width = Screen.Width, int height = Screen.Height)
    {
        using var framebuffer = new Framebuffer(gl, width, height);
        Draw(engine, framebuffer.Surface);
        return framebuffer.Surface.Capture(gl).MakeOpaque();
    }

    /// <summary>
    /// Draws the world with the panels that float in it, but no screen, and reads it back as drawn: transparent
    /// where nothing is.
    /// </summary>
    public Picture CaptureWorld(GameEngine engine, int width, int height, SubjectDrawing subject)
    {
        using var framebuffer = new Framebuffer(gl, width, height);
        Draw(engine, framebuffer.Surface, subject, withScreens: false);
        return framebuffer.Surface.Capture(gl);
    }

    public void Dispose()
    {
        Ui.Dispose();
        Icons.Dispose();
        world.Dispose();
    }

    private void Draw(GameEngine engine, Surface surface, SubjectDrawing subject, bool withScreens)
    {
        engine.MakeCurrent();
        Ui.BeginFrame(surface.Height);
        world.Subject = subject;
        var sceneSurface = world.Begin(engine, surface);
        if (subject != SubjectDrawing.Alone && world.ViewProjection is { } viewProjection)
        {
            Ui.DrawFloor(sceneSurface, viewProjection);
        }

        world.Finish(surface);
        if (subject != SubjectDrawing.Alone)
        {
            Ui.DrawOverlay(surface, world.ViewProjection, world.SubjectOnScreen, withScreens);
        }
    }
}
