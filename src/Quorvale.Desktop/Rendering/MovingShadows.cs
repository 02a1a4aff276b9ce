using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The shadows that moving things throw on the scenery, drawn anew for each frame.</summary>
internal sealed class MovingShadows : IDisposable
{
    // Shadows are wanted from the water up to the counter tops.
    private const float Lowest = -1.5f;
    private const float Highest = 2;

    // Keeps a thing from shading the very face that it rests on.
    private const float DepthBias = 0.0004f;

    private readonly GL gl;
    private readonly Framebuffer map;
    private readonly MeshBatch casters = new(MeshPass.Shadow);
    private readonly Projection view;
    private readonly Projection cast;
    private readonly Vector2 size;
    private Area covered;

    public MovingShadows(GL gl, in ViewSetup setup)
    {
        this.gl = gl;
        view = setup.Projection;
        var unit = Projection.Cast(setup.Daylight.SunDirection, setup.GroundRight, 1);
        var units = unit.Footprint(view, new Area(default, setup.Size), Lowest, Highest).Size;
        float texelsPerUnit = setup.Quality.ShadowTexels / MathF.Min(units.X, units.Y);
        texelsPerUnit *= MathF.Max(1, MathF.Min(setup.Width, setup.Height) / 720f);
        cast = Projection.Cast(setup.Daylight.SunDirection, setup.GroundRight, texelsPerUnit);
        size = Vector2.Round(units * texelsPerUnit) + new Vector2(2);
        map = new Framebuffer(gl, null, new Texture(gl, (int)size.X, (int)size.Y, TextureFormat.Shadow));
    }

    public void Begin(in Area seen)
    {
        // Moving by whole texels keeps the edges of shadows from crawling as the view scrolls.
        var corner = Vector2.Round(cast.Footprint(view, seen, Lowest, Highest).Min) - Vector2.One;
        covered = new Area(corner, corner + size);
        casters.Clear();
    }

    public void Add(Drawable thing)
    {
        if (cast.AreaOf(thing.Bounds).Overlaps(covered))
        {
            casters.Add(thing.Mesh.At(Detail.Outline), thing.Instance);
        }
    }

    public void Draw(ShaderProgram program)
    {
        map.Surface.Bind(gl);
        gl.ForSolids();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        program.Use();
        program.Set("toClip", cast.ToClip(covered));
        casters.Draw();
    }

    /// <param name="toWorld">From the texture coordinates and depth that the program reads.</param>
    public void Bind(ShaderProgram reader, in Matrix4x4 toWorld, int unit)
    {
        map.Depth!.Bind(unit);
        reader.Set("shadows", unit);
        reader.Set("shadowTexel", Vector2.One / size);
        reader.Set("toShadows", toWorld * cast.ToTexture(covered) * Matrix4x4.CreateTranslation(0, 0, -DepthBias));
    }

    public void Dispose() => map.Dispose();
}
