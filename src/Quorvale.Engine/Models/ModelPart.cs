namespace Quorvale.Engine;

/// <summary>A part of a model as it is written: at most one shape, and the parts that hang on it.</summary>
public sealed class ModelPart
{
    public SourceLocation Source { get; init; }

    /// <summary>A named part becomes a node of its own.</summary>
    public string? Name { get; init; }

    public bool Active { get; init; } = true;

    public Vector3 At { get; init; }

    public Quaternion Turn { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public Color? Color { get; init; }

    public Finish? Finish { get; init; }

    public bool? Shadow { get; init; }

    public ModelPart[] Parts { get; init; } = [];

    public Vector3? Box { get; init; }

    public Vector3? Ball { get; init; }

    public Vector3? Dome { get; init; }

    public Vector2? Cylinder { get; init; }

    public Vector2? Cone { get; init; }

    public Vector2? Capsule { get; init; }

    public Vector2? Ring { get; init; }

    public Vector2[]? Lathe { get; init; }

    public Vector2[]? Prism { get; init; }

    public Vector3[]? Tube { get; init; }

    public Vector2? Quad { get; init; }

    public Vector2? Disc { get; init; }

    /// <summary>The radius of rounded edges; left out, it suits the shape's size.</summary>
    public float? Bevel { get; init; }

    public float Taper { get; init; } = 1;

    public float Arc { get; init; } = 360;

    public float Height { get; init; } = 0.1f;

    public float Thickness { get; init; } = 0.1f;

    /// <summary>How many faces go round it; left out, it suits the shape's size and the graphics level.</summary>
    public int? Sides { get; init; }

    internal int ShapeCount =>
        new object?[] { Box, Ball, Dome, Cylinder, Cone, Capsule, Ring, Lathe, Prism, Tube, Quad, Disc }
            .Count(shape => shape is not null);
}
