using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Where the scenery around the view keeps a light out, drawn tile by tile as the view comes near.</summary>
internal sealed class SceneryMap : IDisposable
{
    private const int TilesAcross = 16;
    private const int LargestBlock = 4;
    private const float FilterReach = 8;

    private readonly GL gl;
    private readonly SceneTracker scene;
    private readonly ShaderProgram program;
    private readonly Framebuffer map;
    private readonly TileGrid tiles;
    private readonly Projection view;
    private readonly Projection cast;
    private readonly Matrix4x4 toTexture;
    private readonly bool isFromAbove;

    /// <param name="viewSize">The largest area of the view that has to be in the map at once.</param>
    public SceneryMap(
        GL gl, SceneTracker scene, ShaderProgram program, in ViewSetup setup,
        Vector3 direction, Vector2 viewSize, int size)
    {
        (this.gl, this.scene, this.program) = (gl, scene, program);
        int tileSize = size / TilesAcross;
        isFromAbove = direction == -Vector3.UnitY;
        view = setup.Projection;
        cast = setup.CastToFit(direction, viewSize, new Vector2(size - tileSize - 2 * FilterReach));
        toTexture = cast.ToTexture(new Area(default, new Vector2(size)));
        map = new Framebuffer(gl, null, new Texture(gl, size, size, TextureFormat.Shadow, repeat: true));
        tiles = new TileGrid(tileSize, TilesAcross, TilesAcross, LargestBlock, Paint);
    }

    /// <summary>Makes the map ready for everything that may show in an area of the view.</summary>
    public void Cover(in Area seen) => tiles.Fill(cast.Footprint(view, seen).Grown(FilterReach));

    /// <summary>Does one tile's worth of <see cref="Cover"/>; false when nothing was left to do.</summary>
    public bool CoverSome(in Area seen) => tiles.FillOne(cast.Footprint(view, seen).Grown(FilterReach));

    public void Forget(in Bounds changed) => tiles.Forget(cast.AreaOf(changed));

    public void Bind(ShaderProgram reader, string sampler, string matrix, int unit)
    {
        map.Depth!.Bind(unit);
        reader.Set(sampler, unit);
        reader.Set(matrix, toTexture);
    }

    public void Dispose() => map.Dispose();

    private void Paint(in Area block, int x, int y)
    {
        gl.Wipe(map.Surface.Part(x, y, block.Size));
        if (isFromAbove)
        {
            gl.ForSolids();
        }
        else
        {
            gl.ForShadows();
        }

        program.Use();
        program.Set("toClip", cast.ToClip(block));
        scene.DrawScenery(cast, block, MeshPass.Shadow);

        // A software renderer keeps every triangle that it is given for a texture until it is told to finish
        // with it, and the whole map at once would hold all the scenery's.
        gl.Flush();
    }
}
