namespace Quorvale.Engine;

/// <summary>How closely triangles follow a shape's curves.</summary>
public enum Detail
{
    /// <summary>Enough for a shadow: no bevels, and nothing the size of a button.</summary>
    Outline,
    Low,
    Medium,
    High,

    /// <summary>For what is drawn once and kept: scenery and icons.</summary>
    Fine,
}
