/*
 * Collects instances per geometry with Add, draws each group in one instanced call with Draw, and
 * is emptied by Clear for reuse. The caller sets the pass's fixed state before drawing.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>Gathers a pass's meshes so that all copies of one are drawn with a single call.</summary>
internal sealed class MeshBatch(MeshPass pass)
{
    private readonly Dictionary<(GpuGeometry Geometry, bool IsMirrored), List<Instance>> copies = [];

    public bool IsEmpty { get; private set; } = true;

    public void Add(GpuGeometry geometry, in Instance instance)
    {
        if (geometry.Passes[pass].Count > 0)
        {
            // Mirrored copies go apart because one draw call has a single winding for all its
            // copies.
            var key = (geometry, instance.IsMirrored);
            // Finds or creates the entry in one lookup; a new one starts as null.
            ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, key, out _);
            (list ??= []).Add(instance);
            IsEmpty = false;
        }
    }

    public void Draw()
    {
        foreach (var ((geometry, _), instances) in copies)
        {
            // Lists emptied by Clear stay in the dictionary, and Place needs at least one
            // instance.
            if (instances.Count > 0)
            {
                geometry.Place(CollectionsMarshal.AsSpan(instances));
                geometry.Draw(geometry.Passes[pass], instances.Count);
            }
        }
    }

    public void Clear()
    {
        // Keeps the lists and their capacity for the next round.
        foreach (var instances in copies.Values)
        {
            instances.Clear();
        }

        IsEmpty = true;
    }
}
