using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>
/// The scenery as a picture with depth. The camera never turns and has no perspective, so what stands still
/// looks the same from everywhere: it is painted once, with care, and from then on costs no triangles.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private const int Supersampling = 2;
    private const int SunMapSize = 2048;
    private const int SkyMapSize = 512;
    private const float LowestShadow = -3;
    private const float ShadeReach = 1.1f;
    private const float FilterReach = 2;
    private const int LargestBlock = 4;

    // How many tiles beyond the view are made ready, a little in each frame, so that walking never waits for them.
    private const int PictureLead = 2;
    private const int MapLead = PictureLead + 1;

    private readonly GL gl;
    private readonly SceneTracker scene;
    private readonly WorldShaders shaders;
    private readonly ViewSetup setup;
    private readonly int tileSize;
    private readonly TileGrid tiles;
    private readonly Framebuffer easel;
    private readonly SceneryMap sunMap;
    private readonly SceneryMap? skyMap;

    public Backdrop(GL gl, SceneTracker scene, WorldShaders shaders, in ViewSetup setup)
    {
        (this.gl, this.scene, this.shaders, this.setup) = (gl, scene, shaders, setup);
        tileSize = setup.Height > 1300 ? 128 : 64;
        var (columns, rows) = (setup.Width / tileSize + 2 * MapLead, setup.Height / tileSize + 2 * MapLead);
        tiles = new TileGrid(tileSize, columns, rows, LargestBlock, Paint);
        Picture = Framebuffer.OfTextures(gl, columns * tileSize, rows * tileSize, repeat: true);
        int easelSize = tileSize * LargestBlock * Supersampling;
        easel = Framebuffer.OfTextures(gl, easelSize, easelSize);

        var reach = setup.Size + new Vector2(2 * MapLead * tileSize);
        sunMap = new SceneryMap(gl, scene, shaders.Depth, setup, setup.Daylight.SunDirection, reach, SunMapSize);
        if (setup.Quality.ShadesCorners)
        {
            skyMap = new SceneryMap(gl, scene, shaders.Depth, setup, -Vector3.UnitY, reach, SkyMapSize);
        }
    }

    /// <summary>Holds the view's sheet, wrapped round its edges.</summary>
    public Framebuffer Picture { get; }

    /// <summary>Paints whatever is missing of the view, and a little of its surroundings for later.</summary>
    public void Cover(in Area seen)
    {
        sunMap.Cover(seen);
        skyMap?.Cover(seen);
        tiles.Fill(seen.Grown(FilterReach));

        var near = seen.Grown(tileSize * MapLead);
        _ = sunMap.CoverSome(near) || skyMap?.CoverSome(near) == true;

        // The nearest ring comes first, and while it has gaps the painter works twice as fast.
        tiles.FillOne(seen.Grown(tileSize));
        _ = tiles.FillOne(seen.Grown(tileSize)) || tiles.FillOne(seen.Grown(tileSize * PictureLead));
    }

    /// <summary>Has a place painted again, as far as the shadow of what came or went there reaches.</summary>
    public void Forget(in Bounds changed)
    {
        sunMap.Forget(changed);
        skyMap?.Forget(changed);
        var sun = setup.Daylight.SunDirection;
        var fall = sun * MathF.Max(0, changed.Max.Y - LowestShadow) / MathF.Max(-sun.Y, 0.1f);
        var reach = changed.With(changed.Min + fall).With(changed.Max + fall);
        var min = (reach.Min - new Vector3(ShadeReach)) with { Y = MathF.Min(changed.Min.Y, LowestShadow) };
        tiles.Forget(setup.Projection.AreaOf(new Bounds(min, reach.Max + new Vector3(ShadeReach, 0, ShadeReach))));
    }

    /// <summary>Lets a program light things as the scenery is lit, under the scenery's shadows.</summary>
    public void ShareLight(ShaderProgram program)
    {
        program.SetLight(setup.Daylight, setup.Forward);
        sunMap.Bind(program, "sunMap", "toSunMap", unit: 0);
    }

    public void Dispose()
    {
        Picture.Dispose();
        easel.Dispose();
        sunMap.Dispose();
        skyMap?.Dispose();
    }

    private void Paint(in Area block, int x, int y)
    {
        sunMap.Cover(block);
        skyMap?.Cover(block);

        var enlarged = block.Size * Supersampling;
        gl.Wipe(easel.Surface.Part(0, 0, enlarged), setup.Daylight.Background with { A = 0 });
        gl.ForSolids();
        var program = shaders.Scenery;
        program.Use();
        program.Set("toClip", setup.Projection.ToClip(block));
        skyMap?.Bind(program, "skyMap", "toSkyMap", unit: 1);
        ShareLight(program);
        scene.DrawScenery(setup.Projection, block, MeshPass.Solid);

        Picture.Surface.Part(x, y, block.Size).Bind(gl);
        shaders.Shrink.Draw(easel, new Area(default, enlarged));
    }
}
