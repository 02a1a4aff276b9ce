using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A mesh whose levels of detail are built when first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    // The levels differ a little in how far they reach.
    private static readonly Vector3 Slack = new(0.03f);

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint instanceBuffer;
    private readonly GpuGeometry?[] levels = new GpuGeometry?[(int)Detail.Fine + 1];

    /// <param name="first">The mesh at any one level, which tells its bounds.</param>
    public GpuMesh(GL gl, Mesh mesh, Geometry first, uint instanceBuffer)
    {
        (this.gl, this.mesh, this.instanceBuffer) = (gl, mesh, instanceBuffer);
        levels[(int)first.Detail] = new GpuGeometry(gl, first, instanceBuffer);
        Bounds = new Bounds(first.Bounds.Min - Slack, first.Bounds.Max + Slack);
        HasWater = first.Passes[MeshPass.Water].Count > 0;
        HasSeeThrough = first.Passes[MeshPass.SeeThrough].Count > 0;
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
