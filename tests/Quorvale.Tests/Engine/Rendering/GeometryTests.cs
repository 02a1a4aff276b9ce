/*
 * Builds geometry from short shape descriptions and checks it as a whole rather than vertex by
 * vertex. MeshOf wraps a description in a model with one part, and VolumeOf sums the triangles, so
 * a single number shows whether a solid is closed, faces outwards and has the right size. Other
 * tests cover shapes without extent and how the triangle count grows.
 */
namespace Quorvale.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// The volumes are those of the smooth solids: the cylinder of width 2 and height 3 has π · 3 =
    /// 9.42, and the box with bevel 1 becomes a ball of radius 1 with 4.19. The mirrored box must
    /// stay at 6 and not turn to -6.
    /// </summary>
    [Theory]
    [InlineData("box: [2, 1, 3]", 6)]
    [InlineData("box: [2, 2, 2], bevel: 1", 4.19)]
    [InlineData("box: [2, 1, 3], scale: [-1, 1, 1]", 6)]
    [InlineData("ball: [2, 4, 2]", 8.38)]
    [InlineData("dome: [2, 1, 2]", 2.09)]
    [InlineData("cylinder: [2, 3]", 9.42)]
    [InlineData("cylinder: [2, 3], taper: 0.5", 5.5)]
    [InlineData("cone: [2, 3]", 3.14)]
    [InlineData("cone: [2, 3], sides: 4", 2)]
    [InlineData("capsule: [2, 4]", 10.47)]
    [InlineData("ring: [5, 1]", 9.87)]
    [InlineData("ring: [9, 1], arc: 180", 10.18)]
    [InlineData("lathe: [[1, 0], [2, 0], [2, 1], [1, 1], [1, 0]]", 9.42)]
    [InlineData("lathe: [[1, 2], [1, 0]]", 6.28)]
    [InlineData("prism: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], height: 2", 6)]
    [InlineData("tube: [[0, 0, 0], [0, 5, 0], [0, 5, 0], [0, 10, 0]], thickness: 1", 8.01)]
    public void A_solid_is_closed_faces_outwards_and_has_its_true_volume(string shape, float volume)
    {
        // Off the origin, a hole or a triangle turned inwards changes the sum.
        var mesh = MeshOf($"{shape}, at: [7, 11, 13], turn: [10, 20, 30]");

        // Flat faces cut volume off a round shape, so more is allowed below the true value than
        // above it, and more again at the low level.
        Assert.InRange(VolumeOf(Geometry.Of(mesh, Detail.Fine)), volume * 0.97f, volume * 1.02f);
        Assert.InRange(VolumeOf(Geometry.Of(mesh, Detail.Low)), volume * 0.85f, volume * 1.02f);
    }

    /// <summary>
    /// Position and normal are added so that one test finds a NaN or an infinity in either. A shape
    /// that gives no vertices at all passes too.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 0, 1]")]
    [InlineData("ball: 0")]
    [InlineData("cylinder: [0, 0]")]
    [InlineData("lathe: [[0, 0], [0, 0]]")]
    [InlineData("prism: [[0, 0], [1, 1], [1, 0], [0, 1]]")]
    [InlineData("tube: [[0, 0, 0], [1, 0, 0], [0, 0, 0]]")]
    [InlineData("quad: [1, 1], scale: 0")]
    public void A_degenerate_shape_gives_no_broken_numbers(string shape) =>
        Assert.All(
            Geometry.Of(MeshOf(shape), Detail.High).Vertices.ToArray(),
            vertex => Assert.True(float.IsFinite((vertex.Position + vertex.Normal).LengthSquared())));

    [Fact]
    public void Triangles_go_to_large_shapes_and_fine_levels()
    {
        int[] counts =
        [
            Geometry.Of(MeshOf("ball: 0.1"), Detail.Outline).TriangleCount,
            Geometry.Of(MeshOf("ball: 0.1"), Detail.Low).TriangleCount,
            Geometry.Of(MeshOf("ball: 1"), Detail.Low).TriangleCount,
            Geometry.Of(MeshOf("ball: 1"), Detail.High).TriangleCount,
            Geometry.Of(MeshOf("ball: 1, scale: 3"), Detail.High).TriangleCount,
        ];

        // Holds only if the counts rise strictly: with 8, 8, 20 the duplicate would be dropped and
        // the lengths would differ.
        Assert.Equal(counts.Distinct().Order(), counts);
    }

    private static Mesh MeshOf(string shape) => TestGame.Content.Parse<Model>($"{{parts: [{{{shape}}}]}}").Root.Mesh!;

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. Corners
    /// (1, 0, 0), (0, 1, 0) and (0, 0, 1) give 1/6, and swapping two of them gives -1/6, so the
    /// parts outside a closed solid cancel out.
    /// </summary>
    private static float VolumeOf(Geometry geometry)
    {
        var vertices = geometry.Vertices.ToArray();
        return geometry.Indices.ToArray()
            .Select(index => vertices[index].Position)
            .Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
    }
}
