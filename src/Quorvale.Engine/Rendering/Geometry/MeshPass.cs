namespace Quorvale.Engine;

/// <summary>The runs of a geometry that are drawn in different passes. They overlap.</summary>
public enum MeshPass
{
    Shadow,
    Solid,
    Water,
    SeeThrough,
    All,
}
