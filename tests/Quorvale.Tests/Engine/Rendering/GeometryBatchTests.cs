/*
 * Checks that a GeometryBatch lends its vertex and index lists from one geometry to the next
 * without mixing them up, and that it leaves no memory behind on the pool threads once disposed.
 * The first test compares the heap before and after a batch built in parallel. The second compares
 * geometries from a batch with one built alone and with each other.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Tests;

// It weighs the whole managed heap, so nothing else may run beside it.
[CollectionDefinition(nameof(GeometryBatchTests), DisableParallelization = true)]
[Collection(nameof(GeometryBatchTests))]
public sealed class GeometryBatchTests
{
    [Fact]
    public void A_batch_built_on_the_pool_threads_leaves_nothing_behind_on_them()
    {
        var parts = string.Join(", ", Enumerable.Range(0, 100).Select(at => $"{{ball: 50, at: [{at}, 0, 0]}}"));
        var mesh = TestGame.Content.Parse<Model>($"{{parts: [{parts}]}}").Root.Flattened();
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var vertices = BuildInBatch(mesh);
        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        // Each thread's lists held the whole mesh; keeping even half of one thread's would show.
        Assert.True(
            kept < vertices * Unsafe.SizeOf<Vertex>() / 2,
            $"{kept} bytes kept after building {vertices} vertices a thread");
    }

    [Fact]
    public void A_geometry_keeps_its_triangles_until_disposed_and_then_lends_its_lists_to_the_next()
    {
        var (small, large) = (MeshOf("ball: 1"), MeshOf("box: [2, 3, 4], bevel: 0.5"));
        using var batch = new GeometryBatch();
        var first = batch.Of(small, Detail.Fine);
        var second = batch.Of(large, Detail.Fine);
        using (var alone = Geometry.Of(small, Detail.Fine))
        {
            Assert.Equal(alone.Vertices.ToArray(), first.Vertices.ToArray());
            Assert.Equal(alone.Indices.ToArray(), first.Indices.ToArray());
        }

        first.Dispose();
        // Were the second call to hand the lists back again, the next two geometries would share
        // them; the unequal lengths at the end show that they do not.
        first.Dispose();
        var (third, fourth) = (batch.Of(large, Detail.Fine), batch.Of(small, Detail.Fine));

        // The second geometry was still in use while the third was built, so equal contents show
        // that its lists were not lent out.
        Assert.Equal(second.Vertices.ToArray(), third.Vertices.ToArray());
        Assert.Equal(second.Indices.ToArray(), third.Indices.ToArray());
        Assert.NotEqual(third.Vertices.Length, fourth.Vertices.Length);
    }

    private static Mesh MeshOf(string shape) => TestGame.Content.Parse<Model>($"{{parts: [{{{shape}}}]}}").Root.Mesh!;

    /// <summary>
    /// Kept out of line so that the batch, the tasks and their geometries are not held by the
    /// caller's frame when it measures the heap. Only the vertex count leaves the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int BuildInBatch(Mesh mesh)
    {
        using var batch = new GeometryBatch();
        // Twice as many builds as processors, so that several pool threads take part. The tasks
        // start when WhenAll runs through the sequence.
        var builds = Enumerable.Range(0, 2 * Environment.ProcessorCount).Select(_ => Task.Run(() => batch.Of(mesh, Detail.Fine)));
        return Task.WhenAll(builds).Result[0].Vertices.Length;
    }
}
