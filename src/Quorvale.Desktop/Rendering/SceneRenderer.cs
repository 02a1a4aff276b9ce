using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Everything that is kept for one camera's scene, and goes when the scene does.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GL gl;
    private readonly MeshLibrary meshes;
    private readonly SceneTracker tracker;
    private readonly List<Particle> particles = [];
    private SceneView? view;

    public SceneRenderer(GL gl, Camera camera)
    {
        (this.gl, Camera) = (gl, camera);
        meshes = new MeshLibrary(gl);
        var showing = Scenes.FindAll<MeshRenderer>().Where(each => each.IsActive);
        meshes.Load(showing.Select(each => each.Mesh).OfType<Mesh>());
        tracker = new SceneTracker(meshes);
    }

    public Camera Camera { get; }

    /// <summary>Takes in this moment of the scene.</summary>
    public void Watch(GameEngine engine)
    {
        engine.State<Animators>().PoseAll();
        engine.State<Particles>().Collect(particles);
        tracker.Update(engine.State<Stage>().Renderers);
    }

    /// <summary>Gives a view that is ready to draw what was last watched, at the size of a surface.</summary>
    public SceneView Prepare(Daylight daylight, Surface surface, WorldShaders shaders, SubjectDrawing subject)
    {
        var view = Aim(daylight, surface, shaders);
        view.Drawing = subject;
        view.Prepare(Camera, meshes, particles);
        return view;
    }

    /// <summary>Gives a view that sees what the camera sees now, at the size of a surface, but has drawn nothing.</summary>
    public SceneView Aim(Daylight daylight, Surface surface, WorldShaders shaders)
    {
        float widest = MathF.Max(Camera.OrthographicSize, view?.Setup.WidestSize ?? 0);
        var setup = new ViewSetup(
            surface.Width, surface.Height, Camera.Node.Rotation, widest, daylight, shaders.Quality);
        if (view is null || view.Setup != setup)
        {
            view?.Dispose();
            view = new SceneView(gl, tracker, shaders, setup);
        }

        view.Aim(Camera);
        return view;
    }

    public void Dispose()
    {
        view?.Dispose();
        meshes.Dispose();
    }
}
