using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a whole frame of the game: the world, then the screens over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly WorldRenderer world;
    private Framebuffer? spare;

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
        Draw(engine, surface, SubjectDrawing.Shown, screens: static _ => true);

    /// <summary>Draws a frame off screen and reads it back, opaque as a window would show it.</summary>
    public Picture Capture(GameEngine engine, int width = Screen.Width, int height = Screen.Height)
    {
        using var framebuffer = new Framebuffer(gl, width, height);
        Draw(engine, framebuffer.Surface);
        return framebuffer.Surface.Capture(gl).MakeOpaque();
    }

    /// <summary>
    /// Draws the world with the panels that float in it, and over them the chosen screens or none, and reads it back
    /// as drawn: transparent where nothing is.
    /// </summary>
    public Picture CaptureWorld(
        GameEngine engine, int width, int height, SubjectDrawing subject, Func<Canvas, bool>? screens = null)
    {
        using var framebuffer = new Framebuffer(gl, width, height);
        Draw(engine, framebuffer.Surface, subject, screens ?? (static _ => false));
        return framebuffer.Surface.Capture(gl);
    }

    /// <summary>
    /// Draws parts of the canvases alone, as many as <see cref="CanvasPart.PerPicture"/>, each where this frame shows
    /// it but hidden by nothing, and reads them back: part i sets bit i % 8 of byte i / 8 of each pixel that it
    /// covers at least half.
    /// </summary>
    public Picture CaptureMasks(GameEngine engine, int width, int height, IReadOnlyList<CanvasPart> parts)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(parts.Count, CanvasPart.PerPicture);
        if (spare is null || (spare.Surface.Width, spare.Surface.Height) != (width, height))
        {
            spare?.Dispose();
            spare = new Framebuffer(gl, width, height);
        }

        engine.MakeCurrent();
        world.Aim(engine, spare.Surface);
        gl.Wipe(spare.Surface);
        Ui.BeginFrame(height);
        Ui.DrawMasks(spare.Surface, world.ViewProjection, parts);
        return spare.Surface.Capture(gl);
    }

    public void Dispose()
    {
        spare?.Dispose();
        Ui.Dispose();
        Icons.Dispose();
        world.Dispose();
    }

    private void Draw(GameEngine engine, Surface surface, SubjectDrawing subject, Func<Canvas, bool> screens)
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
            Ui.DrawOverlay(surface, world.ViewProjection, world.SubjectOnScreen, screens);
        }
    }
}
