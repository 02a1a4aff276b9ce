namespace Quorvale.Engine;

/// <summary>How closely triangles follow a shape's curves.</summary>
public enum Detail
{
    /// <summary>Enough for a shadow: no bevels, and nothing the size of a button.</summary>
    Outline,
    Low,
    Medium,
    High,

    /// <summary>For scenery, which is drawn once and kept.</summary>
    Fine,

    /// <summary>For icons, which show small things many times enlarged.</summary>
    Icon,
}
