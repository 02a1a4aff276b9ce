/*
 * Passes normals through a Vertex and compares what its Normal property gives back, allowing for a
 * small loss of precision.
 */
namespace Quorvale.Tests;

public sealed class VertexTests
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(-0.3, 0.01, 0.95)]
    [InlineData(0.577, -0.002, -0.817)]
    public void A_normal_comes_back_of_unit_length_and_turned_by_a_tenth_of_a_degree_at_most(float x, float y, float z)
    {
        var normal = Vector3.Normalize(new Vector3(x, y, z));

        var kept = new Vertex(Vector3.One, normal, 0, 0).Normal;

        Assert.Equal(1, kept.Length(), 5);
        // The dot product of unit vectors is the cosine of the angle between them; the upper limit
        // is just above 1 because of rounding.
        Assert.InRange(Vector3.Dot(kept, normal), MathF.Cos(float.DegreesToRadians(0.1f)), 1.00001f);
    }

    [Fact]
    public void No_normal_stays_none_rather_than_becoming_undefined() =>
        Assert.Equal(Vector3.Zero, new Vertex(Vector3.One, Vector3.Zero, 0, 0).Normal);
}
