using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A mesh whose levels of detail are built when first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>A whole village is one mesh. In sections it is built on all cores, and passed over where it is not.</summary>
    public const int ShapesPerSection = 32;

    // The levels differ a little in how far they reach.
    private static readonly Vector3 Slack = new(0.03f);

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint instanceBuffer;
    private readonly GpuGeometry?[] levels = new GpuGeometry?[(int)Detail.High + 1];
    private readonly GpuGeometry?[] unpainted = new GpuGeometry?[(int)Detail.High + 1];
    private GpuGeometry[]? sections;

    /// <param name="sections">The mesh as scenery, if that has been built already.</param>
    public GpuMesh(GL gl, Mesh mesh, uint instanceBuffer, GpuGeometry[]? sections = null)
    {
        (this.gl, this.mesh, this.instanceBuffer, this.sections) = (gl, mesh, instanceBuffer, sections);
        var whole = sections ?? [At(Detail.Low)];
        var bounds = whole.Aggregate(Bounds.Empty, (all, part) => all.With(part.Bounds));
        Bounds = new Bounds(bounds.Min - Slack, bounds.Max + Slack);
        HasWater = whole.Any(part => part.Passes[MeshPass.Water].Count > 0);
        HasSeeThrough = whole.Any(part => part.Passes[MeshPass.SeeThrough].Count > 0);
    }

    public Bounds Bounds { get; }

    public bool HasWater { get; }

    public bool HasSeeThrough { get; }

    /// <summary>The mesh at the fine level, for painting into the scenery.</summary>
    public GpuGeometry[] Sections => sections ??= BuildSections();

    /// <summary>The mesh at one of the levels for things that are drawn in every frame.</summary>
    public GpuGeometry At(Detail detail) => levels[(int)detail] ??= Build(mesh, detail);

    /// <summary>Only the water and the glass, which are still drawn in every frame when the rest has been painted.</summary>
    public GpuGeometry UnpaintedAt(Detail detail) => unpainted[(int)detail] ??= Build(Geometry.WaterAndGlassOf(mesh), detail);

    public void Dispose()
    {
        foreach (var geometry in levels.Concat(unpainted).Concat(sections ?? []))
        {
            geometry?.Dispose();
        }
    }

    private GpuGeometry[] BuildSections() => [.. mesh.Split(ShapesPerSection).Select(part => Build(part, Detail.Fine))];

    private GpuGeometry Build(Mesh shapes, Detail detail)
    {
        using var geometry = Geometry.Of(shapes, detail);
        return new GpuGeometry(gl, geometry, instanceBuffer);
    }
}
