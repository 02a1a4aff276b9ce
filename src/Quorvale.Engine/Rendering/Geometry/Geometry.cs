namespace Quorvale.Engine;

/// <summary>The triangles of a mesh at one level of detail.</summary>
public sealed class Geometry
{
    private const float GlassOpacity = 0.36f;

    // Its lists have grown to size by now, which spares every mesh the garbage of growing them again.
    [ThreadStatic]
    private static GeometryBuilder? reusedBuilder;

    private Geometry(GeometryBuilder builder, Detail detail, PassRanges passes)
    {
        (Vertices, Indices, Pieces) = builder.ToArrays();
        (Detail, Passes) = (detail, passes);
        Bounds = Pieces.Aggregate(Bounds.Empty, (all, piece) => all.With(piece.Bounds));
    }

    private enum Kind
    {
        Caster,
        DrySolid,
        SolidWater,
        ClearWater,
        Glass,
    }

    public Detail Detail { get; }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    public Piece[] Pieces { get; }

    public PassRanges Passes { get; }

    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    public static Geometry Of(Mesh mesh, Detail detail) => Of(mesh, detail, reusedBuilder ??= new GeometryBuilder());

    internal static Geometry Of(Mesh mesh, Detail detail, GeometryBuilder builder)
    {
        builder.Clear();
        var passes = new PassRanges(
            Add(Kind.Caster), Add(Kind.DrySolid), Add(Kind.SolidWater), Add(Kind.ClearWater), Add(Kind.Glass));
        return new Geometry(builder, detail, passes);

        int Add(Kind kind)
        {
            foreach (var shape in mesh.Shapes.Where(shape => KindOf(shape) == kind))
            {
                builder.BeginShape(shape.Transform, ColorOf(shape), GlossOf(shape.Finish));
                new Tessellator(builder, shape, detail).AddShape();
                builder.EndShape();
            }

            return builder.IndexCount;
        }
    }

    public static Mesh WaterAndGlassOf(Mesh mesh) => new([.. mesh.Shapes.Where(shape => KindOf(shape) >= Kind.SolidWater)]);

    private static Kind KindOf(MeshShape shape) => shape switch
    {
        { Finish: Finish.Water } => shape.Color.A < 1 ? Kind.ClearWater : Kind.SolidWater,
        { Finish: Finish.Glass } or { Color.A: < 1 } => Kind.Glass,
        _ => shape.CastsShadow ? Kind.Caster : Kind.DrySolid,
    };

    private static uint ColorOf(MeshShape shape)
    {
        var (r, g, b, a) = shape.Color;
        return Pack(r, g, b, shape.Finish == Finish.Glass && a >= 1 ? GlassOpacity : a);
    }

    private static uint GlossOf(Finish finish) => finish switch
    {
        Finish.Shiny or Finish.Glass => Pack(1, 0, 0, 0),
        Finish.Glow => Pack(0, 1, 0, 0),
        Finish.Water => Pack(0, 0, 1, 0),
        _ => 0,
    };

    private static uint Pack(float first, float second, float third, float fourth) =>
        Byte(first) | Byte(second) << 8 | Byte(third) << 16 | Byte(fourth) << 24;

    private static uint Byte(float share) => (uint)MathF.Round(Math.Clamp(share, 0, 1) * byte.MaxValue);
}
