using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The meshes that a scene has drawn so far.</summary>
internal sealed class MeshLibrary(GL gl) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly uint instanceBuffer = gl.GenBuffer();

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var known))
        {
            meshes[mesh] = known = new GpuMesh(gl, mesh, instanceBuffer);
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
