namespace Quorvale.Engine;

/// <summary>
/// Where each kind of shape ends in a geometry's indices. The kinds lie in this order, which makes the triangles
/// of every pass one unbroken run.
/// </summary>
public readonly record struct PassRanges(int Casters, int DrySolids, int SolidWater, int ClearWater, int Glass)
{
    public IndexRange this[MeshPass pass] => pass switch
    {
        MeshPass.Shadow => new IndexRange(0, Casters),
        MeshPass.Solid => new IndexRange(0, SolidWater),
        MeshPass.Water => new IndexRange(DrySolids, ClearWater),
        MeshPass.SeeThrough => new IndexRange(SolidWater, Glass),
        _ => new IndexRange(0, Glass),
    };
}
