using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Draws a scene for one <see cref="ViewSetup"/>: the painted backdrop, then what moves.</summary>
internal sealed class SceneView : IDisposable
{
    private const float GhostOpacity = 0.8f;

    // The texture unit at which the silhouette reads the subject's own depth; the light takes the first.
    private const int SubjectDepthUnit = 3;

    // How much of the subject shows through what stands in front of it: that fades, over his shape, to what is left.
    private const float SilhouetteOpacity = 0.9f;

    // Lifts ripples just clear of the water that they lie on.
    private const float RippleLift = 0.025f;

    // How strongly the backdrop's edges are restored, for each time that it is magnified beyond its own size.
    private const float Sharpening = 4;

    // The shape that shows through keeps most of the subject's own colours, so that a player knows it at a glance, and
    // a touch of navy tells that it stands behind.
    private static readonly Vector4 SilhouetteWash = new(0.184f, 0.267f, 0.439f, 0.15f);

    private readonly GL gl;
    private readonly SceneTracker scene;
    private readonly WorldShaders shaders;
    private readonly Projection projection;
    private readonly Backdrop backdrop;
    private readonly MovingShadows shadows;
    private readonly Framebuffer subjectDepth;
    private readonly MeshBatch solids = new(MeshPass.Solid);
    private readonly MeshBatch subject = new(MeshPass.Solid);
    private readonly MeshBatch signs = new(MeshPass.Solid);
    private readonly MeshBatch ghosts = new(MeshPass.All);
    private readonly MeshBatch seeThrough = new(MeshPass.SeeThrough);
    private readonly MeshBatch water = new(MeshPass.Water);
    private Area seen;
    private bool isMagnified;

    public SceneView(GL gl, SceneTracker scene, WorldShaders shaders, in ViewSetup setup)
    {
        (this.gl, this.scene, this.shaders, Setup) = (gl, scene, shaders, setup);
        projection = setup.Projection;
        backdrop = new Backdrop(gl, scene, shaders, setup);
        shadows = new MovingShadows(gl, setup);
        subjectDepth = new Framebuffer(gl, null, new Texture(gl, setup.Width, setup.Height, TextureFormat.Depth));
        subjectDepth.Depth!.Filter(smooth: false);
    }

    public ViewSetup Setup { get; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>How the next frame draws what must never be hidden.</summary>
    public SubjectDrawing Drawing { get; set; }

    /// <summary>The clip-space rectangle that holds what must never be hidden, when any of it is in view.</summary>
    public Area? SubjectOnScreen { get; private set; }

    /// <summary>Does all the drawing that happens off screen.</summary>
    public void Prepare(Camera camera, MeshLibrary meshes, List<Particle> particles)
    {
        Aim(camera);
        foreach (var change in scene.Changes)
        {
            backdrop.Forget(change);
        }

        backdrop.Cover(seen);
        GatherThings();
        GatherParticles(meshes, particles);
        shadows.Draw(shaders.Depth);
        if (Drawing == SubjectDrawing.Shown && !subject.IsEmpty)
        {
            DrawSubjectDepth();
        }
    }

    public void DrawSolids()
    {
        if (Drawing == SubjectDrawing.Alone)
        {
            gl.ForSolids();
            UseMovingShader(opacity: 1);
            subject.Draw();
            return;
        }

        DrawBackdrop();

        // A software renderer can fill in the backdrop on its other threads while this one sets up triangles.
        gl.Flush();
        gl.ForSolids();
        UseMovingShader(opacity: 1);
        solids.Draw();
    }

    /// <summary>
    /// Draws, over what lies on the floor, the signs and then the subject, which the signs never cover since they
    /// leave no depth behind; then ghosts, glass and ripples.
    /// </summary>
    public void DrawSeeThrough(float time)
    {
        if (Drawing == SubjectDrawing.Alone)
        {
            return;
        }

        if (!signs.IsEmpty)
        {
            gl.ForSigns();
            UseMovingShader(opacity: 1);
            signs.Draw();
        }

        if (Drawing != SubjectDrawing.LeftOut)
        {
            DrawSubject(withSilhouette: Drawing == SubjectDrawing.Shown);
        }

        DrawGhosts();
        gl.ForSeeThrough();
        UseMovingShader(opacity: 1);
        seeThrough.Draw();
        DrawRipples(time);
    }

    public void Dispose()
    {
        backdrop.Dispose();
        shadows.Dispose();
        subjectDepth.Dispose();
    }

    /// <summary>
    /// Keeps the view on whole pixels of the backdrop, so that it stays sharp. The camera's brief close-ups
    /// magnify and sharpen the backdrop, since painting it anew at every step of a zoom would stall them.
    /// </summary>
    public void Aim(Camera camera)
    {
        var size = Setup.Size * camera.OrthographicSize / Setup.WidestSize;
        var corner = projection.PointOf(camera.Node.Position) - size / 2;
        isMagnified = camera.OrthographicSize < Setup.WidestSize * 0.9999f;
        corner = isMagnified ? corner : Vector2.Round(corner);
        seen = new Area(corner, corner + size);
        ViewProjection = projection.ToClip(seen);
    }

    private void GatherThings()
    {
        solids.Clear();
        subject.Clear();
        signs.Clear();
        SubjectOnScreen = null;
        ghosts.Clear();
        seeThrough.Clear();
        water.Clear();
        shadows.Begin(seen);
        foreach (var thing in scene.Things)
        {
            if (!thing.IsScenery && !thing.IsGhost && thing.Span >= Setup.Quality.SmallestCaster)
            {
                shadows.Add(thing);
            }

            bool isAllPainted = thing.IsScenery && !thing.Mesh.HasWater && !thing.Mesh.HasSeeThrough;
            if (!isAllPainted && projection.AreaOf(thing.Bounds).Overlaps(seen))
            {
                Gather(thing);
            }
        }
    }

    private void Gather(Drawable thing)
    {
        var detail = Setup.Quality.Detail;
        var geometry = thing.IsScenery ? thing.Mesh.UnpaintedAt(detail) : thing.Mesh.At(detail);
        if (thing.IsGhost)
        {
            ghosts.Add(geometry, thing.Instance);
            return;
        }

        if (thing.IsSubject)
        {
            GatherSubject(thing, geometry);
            return;
        }

        if (thing.GivesWay)
        {
            signs.Add(geometry, thing.Instance);
            return;
        }

        if (!thing.IsScenery)
        {
            solids.Add(geometry, thing.Instance);
        }

        seeThrough.Add(geometry, thing.Instance);
        water.Add(geometry, thing.Instance);
    }

    /// <summary>What must never be hidden is drawn after the other solids, to know what stands before it.</summary>
    private void GatherSubject(Drawable thing, GpuGeometry geometry)
    {
        subject.Add(geometry, thing.Instance);
        if (Drawing is SubjectDrawing.Shown or SubjectDrawing.WithoutSilhouette)
        {
            seeThrough.Add(geometry, thing.Instance);
            water.Add(geometry, thing.Instance);
        }

        var box = Area.Of(thing.Mesh.Bounds.Transformed(thing.World * ViewProjection));
        SubjectOnScreen = SubjectOnScreen is { } before
            ? new Area(Vector2.Min(before.Min, box.Min), Vector2.Max(before.Max, box.Max))
            : box;
    }

    private void GatherParticles(MeshLibrary meshes, List<Particle> particles)
    {
        foreach (var particle in particles)
        {
            var mesh = meshes.Get(particle.Mesh);
            if (projection.AreaOf(mesh.Bounds.Transformed(particle.World)).Overlaps(seen))
            {
                var (geometry, instance) = (mesh.At(Setup.Quality.Detail), new Instance(particle.World));
                solids.Add(geometry, instance);
                seeThrough.Add(geometry, instance);
            }
        }
    }

    private void DrawBackdrop()
    {
        var picture = backdrop.Picture;
        var whole = new Area(default, new Vector2(picture.Surface.Width, picture.Surface.Height));
        Matrix4x4.Invert(projection.ToTexture(whole), out var toWorld);

        picture.Color!.Filter(smooth: isMagnified);
        picture.Depth!.Filter(smooth: isMagnified);
        var pass = isMagnified ? shaders.MagnifiedBackdrop : shaders.Backdrop;
        var program = pass.Prepare();
        program.Set("sharpening", Sharpening * (Setup.Size.Y / seen.Size.Y - 1));
        shadows.Bind(program, toWorld, unit: 2);
        program.SetLight(Setup.Daylight, Setup.Forward);
        pass.Draw(picture, seen);
    }

    /// <summary>
    /// First a wash of its shape wherever something stands in front of it, then the subject itself over what it
    /// stands in front of.
    /// </summary>
    private void DrawSubject(bool withSilhouette)
    {
        if (subject.IsEmpty)
        {
            return;
        }

        if (withSilhouette)
        {
            gl.ForSilhouettes();
            var program = UseMovingShader(shaders.Silhouette, SilhouetteOpacity);
            program.Set("wash", SilhouetteWash);
            subjectDepth.Depth!.Bind(SubjectDepthUnit);
            program.Set("subjectDepth", SubjectDepthUnit);
            program.Set("viewSize", Setup.Size);
            subject.Draw();
        }

        gl.ForSolids();
        UseMovingShader(opacity: 1);
        subject.Draw();
    }

    /// <summary>
    /// The subject's nearest depth alone, so that what shows through of it is its outside, not a tangle of the parts
    /// that it hides itself.
    /// </summary>
    private void DrawSubjectDepth()
    {
        subjectDepth.Surface.Bind(gl);
        gl.ForSolids();

        // Only the part of the view that holds the subject is ever read.
        var (low, high) = (SubjectOnScreen!.Value.Min, SubjectOnScreen.Value.Max);
        var from = Vector2.Clamp((low + Vector2.One) / 2 * Setup.Size - new Vector2(2), Vector2.Zero, Setup.Size);
        var to = Vector2.Clamp((high + Vector2.One) / 2 * Setup.Size + new Vector2(2), Vector2.Zero, Setup.Size);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)from.X, (int)from.Y, (uint)(to.X - from.X), (uint)(to.Y - from.Y));
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        shaders.Depth.Use();
        shaders.Depth.Set("toClip", ViewProjection);
        subject.Draw();
    }

    /// <summary>Depth first, so that a ghost shows its outside only and not a tangle of its insides.</summary>
    private void DrawGhosts()
    {
        if (ghosts.IsEmpty)
        {
            return;
        }

        gl.ForGhosts();
        UseMovingShader(opacity: 0);
        ghosts.Draw();
        UseMovingShader(GhostOpacity);
        ghosts.Draw();
    }

    private void DrawRipples(float time)
    {
        var right = Setup.GroundRight;
        var program = shaders.Water;
        program.Use();
        program.Set("toClip", Matrix4x4.CreateTranslation(-Setup.Forward * RippleLift) * ViewProjection);
        program.Set("groundAxes", new Vector4(right.X, right.Y, -right.Y, right.X));
        program.Set("time", time);
        water.Draw();
    }

    private void UseMovingShader(float opacity) => UseMovingShader(shaders.Moving, opacity);

    private ShaderProgram UseMovingShader(ShaderProgram program, float opacity)
    {
        program.Use();
        program.Set("toClip", ViewProjection);
        program.Set("opacity", opacity);
        backdrop.ShareLight(program);
        return program;
    }
}
