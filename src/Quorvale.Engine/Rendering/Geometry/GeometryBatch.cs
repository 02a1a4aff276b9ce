using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>
/// Builds many meshes at once on any number of threads. A builder's lists, once grown, go from each mesh to the
/// next as its geometry is disposed, so that no mesh needs copies of its own; they go with the batch, so that no
/// thread of the pool keeps them after the scene has loaded.
/// </summary>
public sealed class GeometryBatch : IDisposable
{
    private readonly ConcurrentStack<GeometryBuilder> idle = [];
    private bool isDisposed;

    /// <summary>Safe on any thread. Disposing the geometry when it has been read lets the next one build faster.</summary>
    public Geometry Of(Mesh mesh, Detail detail) =>
        Geometry.Of(mesh, detail, idle.TryPop(out var builder) ? builder : new GeometryBuilder(), this);

    public void Dispose()
    {
        isDisposed = true;
        idle.Clear();
    }

    internal void GiveBack(GeometryBuilder builder)
    {
        if (!isDisposed)
        {
            idle.Push(builder);
        }
    }
}
