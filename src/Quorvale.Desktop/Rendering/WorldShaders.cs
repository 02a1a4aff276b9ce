/*
 * Loads a whole set of programs as soon as it is constructed, with the quality's choices fixed as
 * defines, so another quality needs another instance. WorldRenderer makes one per quality on first
 * use, keeps it and disposes it at the end.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The programs that draw the world at one quality.</summary>
internal sealed class WorldShaders(GL gl, RenderQuality quality) : IDisposable
{
    public RenderQuality Quality => quality;

    public ShaderProgram Depth { get; } = ShaderFiles.Load(gl, "depth.vert", "depth.frag");

    /// <summary>
    /// Without corner shading the define is null, which Load leaves out of the header.
    /// </summary>
    public ShaderProgram Scenery { get; } =
        ShaderFiles.Load(gl, "surface.vert", "scenery.frag", quality.ShadesCorners ? "CORNER_SHADE" : null);

    public ShaderProgram Moving { get; } = ShaderFiles.Load(gl, "moving.vert", "moving.frag");

    public ShaderProgram Silhouette { get; } = ShaderFiles.Load(gl, "moving.vert", "moving.frag", "SILHOUETTE");

    public ShaderProgram Water { get; } = ShaderFiles.Load(gl, "water.vert", "water.frag");

    public CoverPass Shrink { get; } = new(gl, "shrink.frag");

    public CoverPass Backdrop { get; } = new(gl, "backdrop.frag", quality.SoftShadows ? "SOFT_SHADOWS" : null);

    public CoverPass MagnifiedBackdrop { get; } =
        new(gl, "backdrop.frag", quality.SoftShadows ? "SOFT_SHADOWS" : null, "MAGNIFIED");

    /// <summary>
    /// The programs belong to this object, so one added above must be disposed here too.
    /// </summary>
    public void Dispose()
    {
        Depth.Dispose();
        Scenery.Dispose();
        Moving.Dispose();
        Silhouette.Dispose();
        Water.Dispose();
        Shrink.Dispose();
        Backdrop.Dispose();
        MagnifiedBackdrop.Dispose();
    }
}
