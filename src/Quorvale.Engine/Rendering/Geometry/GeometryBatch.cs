namespace Quorvale.Engine;

/// <summary>
/// Builds many meshes at once on any number of threads. Each thread grows its lists only once for the whole batch,
/// and lets them go with it, so that no thread of the pool keeps them after the scene has loaded.
/// </summary>
public sealed class GeometryBatch : IDisposable
{
    private readonly ThreadLocal<GeometryBuilder> builders = new(() => new GeometryBuilder());

    public Geometry Of(Mesh mesh, Detail detail) => Geometry.Of(mesh, detail, builders.Value!);

    public void Dispose() => builders.Dispose();
}
