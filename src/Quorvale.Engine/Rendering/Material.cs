namespace Quorvale.Engine;

/// <summary>A wash over a mesh's own colours.</summary>
public sealed class Material
{
    /// <summary>Shows the shapes in their own colours.</summary>
    public static Material Plain { get; } = new();

    public string Name { get; init; } = "Color";

    /// <summary>The colour that the shapes are mixed with, by as much as its alpha says.</summary>
    public Color Tint { get; init; }

    /// <summary>The integer properties that the material declares, by name.</summary>
    public Dictionary<string, int> Properties { get; init; } = [];
}
