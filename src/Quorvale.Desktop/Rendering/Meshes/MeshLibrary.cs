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
        var sections = scenery.Distinct()
            .SelectMany(mesh => mesh.Split(GpuMesh.ShapesPerSection), (mesh, part) => (Mesh: mesh, Part: part));

        // Each is handed to the driver as soon as it is ready, so that few are held in memory at once.
        using var batch = new GeometryBatch();
        var uploaded = sections
            .InParallel(section => (section.Mesh, Fine: batch.Of(section.Part, Detail.Fine)))
            .ToLookup(built => built.Mesh, built => Upload(built.Fine));
        foreach (var mesh in uploaded)
        {
            meshes.Add(mesh.Key, new GpuMesh(gl, mesh.Key, instanceBuffer, [.. mesh]));
        }
    }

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

    private GpuGeometry Upload(Geometry geometry)
    {
        using (geometry)
        {
            return new GpuGeometry(gl, geometry, instanceBuffer);
        }
    }
}
