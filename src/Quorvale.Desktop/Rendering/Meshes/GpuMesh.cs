using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A mesh whose levels of detail are built when first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    // Coarse triangles lie a little inside the true shape.
    private static readonly Vector3 Slack = new(0.03f);

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint instanceBuffer;
    private readonly GpuGeometry?[] levels = new GpuGeometry?[(int)Detail.Fine + 1];

    public GpuMesh(GL gl, Mesh mesh, uint instanceBuffer)
    {
        (this.gl, this.mesh, this.instanceBuffer) = (gl, mesh, instanceBuffer);
        var coarse = Geometry.Of(mesh, Detail.Low);
        Bounds = new Bounds(coarse.Bounds.Min - Slack, coarse.Bounds.Max + Slack);
        HasWater = coarse.Passes[MeshPass.Water].Count > 0;
        HasSeeThrough = coarse.Passes[MeshPass.SeeThrough].Count > 0;
    }

    public Bounds Bounds { get; }

    public bool HasWater { get; }

    public bool HasSeeThrough { get; }

    public GpuGeometry At(Detail detail) =>
        levels[(int)detail] ??= new GpuGeometry(gl, Geometry.Of(mesh, detail), instanceBuffer);

    public void Dispose()
    {
        foreach (var level in levels)
        {
            level?.Dispose();
        }
    }
}
