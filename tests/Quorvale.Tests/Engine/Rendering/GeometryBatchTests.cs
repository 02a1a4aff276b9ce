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

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int BuildInBatch(Mesh mesh)
    {
        using var batch = new GeometryBatch();
        var builds = Enumerable.Range(0, 2 * Environment.ProcessorCount).Select(_ => Task.Run(() => batch.Of(mesh, Detail.Fine)));
        return Task.WhenAll(builds).Result[0].Vertices.Length;
    }
}
