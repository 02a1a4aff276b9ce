using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws what the main camera sees. Between its two steps, others may draw into the scene.</summary>
internal sealed class WorldRenderer(GL gl) : IDisposable
{
    private readonly Dictionary<RenderQuality, WorldShaders> shaders = [];
    private SceneRenderer? scene;
    private SceneView? view;
    private Framebuffer? canvas;
    private (int Width, int Height, int Samples) canvasShape;

    /// <summary>
    /// Leaves a scene's first frame empty. The second shows what moves, which would otherwise be painted in and out.
    /// </summary>
    public bool WatchesBeforePainting { get; init; }

    /// <summary>From the world to clip space, in the frame being drawn; null without a camera.</summary>
    public Matrix4x4? ViewProjection => view?.ViewProjection;

    /// <summary>How the next frame draws what must never be hidden.</summary>
    public SubjectDrawing Subject { get; set; }

    /// <summary>Where what must never be hidden lies in clip space, in the frame being drawn.</summary>
    public Area? SubjectOnScreen => view?.SubjectOnScreen;

    /// <summary>Draws all that is opaque but the subject and the signs that give way to it, and gives the surface that holds it.</summary>
    public Surface Begin(GameEngine engine, Surface surface)
    {
        var stage = engine.State<Stage>();
        bool isEmpty = FollowCamera(stage.Camera) && WatchesBeforePainting;
        scene?.Watch(engine);
        var quality = RenderQuality.Of(Screen.Quality);
        view = isEmpty ? null : scene?.Prepare(stage.Daylight, surface, ShadersFor(quality), Subject);
        if (view is null)
        {
            gl.Wipe(surface, stage.Daylight.Background);
            return surface;
        }

        var target = FitCanvas(surface, quality.Samples);
        if (Subject == SubjectDrawing.Alone)
        {
            gl.Wipe(target);
        }

        target.Bind(gl);
        view.DrawSolids();
        return target;
    }

    /// <summary>Sees what the main camera sees now, at the size of a surface, as <see cref="Begin"/> would, but draws nothing.</summary>
    public void Aim(GameEngine engine, Surface surface)
    {
        var stage = engine.State<Stage>();
        FollowCamera(stage.Camera);
        view = scene?.Aim(stage.Daylight, surface, ShadersFor(RenderQuality.Of(Screen.Quality)));
    }

    /// <summary>Adds the signs, the subject, ghosts, glass and ripples, and leaves the finished picture in the surface.</summary>
    public void Finish(Surface surface)
    {
        if (view is not null)
        {
            view.DrawSeeThrough(Time.Unscaled);
            canvas!.Surface.CopyTo(gl, surface);
        }
    }

    public void Dispose()
    {
        scene?.Dispose();
        canvas?.Dispose();
        foreach (var programs in shaders.Values)
        {
            programs.Dispose();
        }
    }

    /// <summary>True when the scene is another than in the last frame.</summary>
    private bool FollowCamera(Camera? camera)
    {
        if (camera == scene?.Camera)
        {
            return false;
        }

        scene?.Dispose();
        scene = camera is null ? null : new SceneRenderer(gl, camera);
        return true;
    }

    private WorldShaders ShadersFor(RenderQuality quality)
    {
        if (!shaders.TryGetValue(quality, out var programs))
        {
            shaders[quality] = programs = new WorldShaders(gl, quality);
        }

        return programs;
    }

    private Surface FitCanvas(Surface surface, int samples)
    {
        var shape = (surface.Width, surface.Height, samples);
        if (canvas is null || canvasShape != shape)
        {
            canvas?.Dispose();
            (canvas, canvasShape) = (new Framebuffer(gl, surface.Width, surface.Height, samples), shape);
        }

        return canvas.Surface;
    }
}
