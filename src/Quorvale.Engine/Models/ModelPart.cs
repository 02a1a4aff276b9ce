using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>A part of a model as it is written: at most one shape, and the parts that hang on it.</summary>
/// <remarks>
/// The game holds tens of thousands of parts for as long as it runs, so a part keeps one size for whichever shape it
/// has, and the parts of a model that are set alike share one copy of their settings.
/// </remarks>
public sealed class ModelPart
{
    // More than one is a mistake, which is reported when the model is put together.
    private Shapes shapes;
    private Vector3 size;
    private Array? outline;
    private Settings settings = Settings.Usual;

    [Flags]
    private enum Shapes : ushort
    {
        Box = 1 << 0,
        Ball = 1 << 1,
        Dome = 1 << 2,
        Cylinder = 1 << 3,
        Cone = 1 << 4,
        Capsule = 1 << 5,
        Ring = 1 << 6,
        Lathe = 1 << 7,
        Prism = 1 << 8,
        Tube = 1 << 9,
        Quad = 1 << 10,
        Disc = 1 << 11,
    }

    public SourceLocation Source { get; init; }

    /// <summary>A named part becomes a node of its own.</summary>
    public string? Name { get => settings.Name; init => settings = settings with { Name = value }; }

    public bool Active { get; init; } = true;

    public Vector3 At { get; init; }

    public Quaternion Turn { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public Color? Color { get => settings.Color; init => settings = settings with { Color = value }; }

    public Finish? Finish { get => settings.Finish; init => settings = settings with { Finish = value }; }

    public bool? Shadow { get => settings.Shadow; init => settings = settings with { Shadow = value }; }

    public ModelPart[] Parts { get; init; } = [];

    public Vector3? Box { get => Solid(Shapes.Box); init => Write(Shapes.Box, value); }

    public Vector3? Ball { get => Solid(Shapes.Ball); init => Write(Shapes.Ball, value); }

    public Vector3? Dome { get => Solid(Shapes.Dome); init => Write(Shapes.Dome, value); }

    public Vector2? Cylinder { get => Flat(Shapes.Cylinder); init => Write(Shapes.Cylinder, value); }

    public Vector2? Cone { get => Flat(Shapes.Cone); init => Write(Shapes.Cone, value); }

    public Vector2? Capsule { get => Flat(Shapes.Capsule); init => Write(Shapes.Capsule, value); }

    public Vector2? Ring { get => Flat(Shapes.Ring); init => Write(Shapes.Ring, value); }

    public Vector2[]? Lathe { get => Outline<Vector2>(Shapes.Lathe); init => Write(Shapes.Lathe, value); }

    public Vector2[]? Prism { get => Outline<Vector2>(Shapes.Prism); init => Write(Shapes.Prism, value); }

    public Vector3[]? Tube { get => Outline<Vector3>(Shapes.Tube); init => Write(Shapes.Tube, value); }

    public Vector2? Quad { get => Flat(Shapes.Quad); init => Write(Shapes.Quad, value); }

    public Vector2? Disc { get => Flat(Shapes.Disc); init => Write(Shapes.Disc, value); }

    /// <summary>The radius of rounded edges; left out, it suits the shape's size.</summary>
    public float? Bevel { get => settings.Bevel; init => settings = settings with { Bevel = value }; }

    public float Taper { get => settings.Taper; init => settings = settings with { Taper = value }; }

    public float Arc { get => settings.Arc; init => settings = settings with { Arc = value }; }

    public float Height { get => settings.Height; init => settings = settings with { Height = value }; }

    public float Thickness { get => settings.Thickness; init => settings = settings with { Thickness = value }; }

    /// <summary>How many faces go round it; left out, it suits the shape's size and the graphics level.</summary>
    public int? Sides { get => settings.Sides; init => settings = settings with { Sides = value }; }

    internal int ShapeCount => BitOperations.PopCount((uint)shapes);

    /// <summary>Lets this part and those below it that are set alike keep one copy of their settings.</summary>
    internal void ShareSettings() => ShareSettings([]);

    private void ShareSettings(Dictionary<Settings, Settings> shared)
    {
        settings = CollectionsMarshal.GetValueRefOrAddDefault(shared, settings, out _) ??= settings;
        foreach (var part in Parts)
        {
            part.ShareSettings(shared);
        }
    }

    private Vector3? Solid(Shapes shape) => shapes == shape ? size : null;

    private Vector2? Flat(Shapes shape) => shapes == shape ? new Vector2(size.X, size.Y) : null;

    private T[]? Outline<T>(Shapes shape) => shapes == shape ? (T[]?)outline : null;

    private void Write(Shapes shape, Vector2? value) => Write(shape, value is { } flat ? new Vector3(flat, 0) : null);

    private void Write(Shapes shape, Vector3? value)
    {
        if (value is { } written)
        {
            shapes |= shape;
            size = written;
        }
    }

    private void Write(Shapes shape, Array? value)
    {
        if (value is not null)
        {
            shapes |= shape;
            outline = value;
        }
    }

    /// <summary>What a part seldom sets, or sets just as other parts of its model do.</summary>
    private sealed record Settings
    {
        public static readonly Settings Usual = new();

        public string? Name { get; init; }

        public Color? Color { get; init; }

        public Finish? Finish { get; init; }

        public bool? Shadow { get; init; }

        public float? Bevel { get; init; }

        public int? Sides { get; init; }

        public float Taper { get; init; } = 1;

        public float Arc { get; init; } = 360;

        public float Height { get; init; } = 0.1f;

        public float Thickness { get; init; } = 0.1f;
    }
}
