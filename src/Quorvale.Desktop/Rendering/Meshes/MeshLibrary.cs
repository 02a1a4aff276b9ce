using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The meshes that a scene has drawn so far.</summary>
internal sealed class MeshLibrary(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly uint instanceBuffer = gl.GenBuffer();

    /// <summary>Builds a new scene's meshes on all cores, so that none has to be built as it comes into view.</summary>
    public void Load(IEnumerable<Mesh> scenery)
    {
        var built = scenery.Distinct().ToList().AsParallel()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(mesh => (mesh, Geometry.Of(mesh, Detail.Fine)));
        foreach (var (mesh, geometry) in built)
        {
            meshes.Add(mesh, new GpuMesh(gl, mesh, geometry, instanceBuffer));
        }
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var known))
        {
            meshes[mesh] = known = new GpuMesh(gl, mesh, Geometry.Of(mesh, Detail.Low), instanceBuffer);
        }

        return known;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            mesh.Dispose();
        }

        gl.DeleteBuffer(instanceBuffer);
    }
}
