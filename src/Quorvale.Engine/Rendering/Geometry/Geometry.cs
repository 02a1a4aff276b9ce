/*
 * Turns the shapes of a mesh into triangles, laid down kind by kind so that the indices of one
 * kind form an unbroken run. Of clears a builder and fills it through a Tessellator; the
 * constructor then takes arrays from it or, given a lender, keeps the builder itself until
 * Dispose. Without a lender the builder is shared by all builds on the thread, so its lists must
 * be taken before the next build clears them.
 */
namespace Quorvale.Engine;

/// <summary>
/// The triangles of a mesh at one level of detail. One built in a <see cref="GeometryBatch"/> holds the lists of
/// the batch's builder, and gives them back to the batch to build another when it is disposed.
/// </summary>
public sealed class Geometry : IDisposable
{
    private const float GlassOpacity = 0.36f;

    // Its lists have grown to size by now, which spares every mesh the garbage of growing them again.
    [ThreadStatic]
    private static GeometryBuilder? reusedBuilder;

    private readonly Vertex[] ownVertices = [];
    private readonly int[] ownIndices = [];
    private GeometryBuilder? borrowed;
    private GeometryBatch? lender;

    private Geometry(GeometryBuilder builder, Detail detail, PassRanges passes, GeometryBatch? lender)
    {
        if (lender is null)
        {
            (ownVertices, ownIndices) = builder.ToArrays();
        }
        else
        {
            (borrowed, this.lender) = (builder, lender);
        }

        Pieces = builder.Pieces();
        (Detail, Passes) = (detail, passes);
        Bounds = Pieces.Aggregate(Bounds.Empty, (all, piece) => all.With(piece.Bounds));
    }

    /// <summary>
    /// The order matters: WaterAndGlassOf picks everything from SolidWater onwards by comparison.
    /// </summary>
    private enum Kind
    {
        Caster,
        DrySolid,
        SolidWater,
        ClearWater,
        Glass,
    }

    public Detail Detail { get; }

    /// <summary>Not to be read once the geometry has been disposed.</summary>
    public ReadOnlySpan<Vertex> Vertices => borrowed is null ? ownVertices : borrowed.Vertices;

    public ReadOnlySpan<int> Indices => borrowed is null ? ownIndices : borrowed.Indices;

    public Piece[] Pieces { get; }

    public PassRanges Passes { get; }

    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    public static Geometry Of(Mesh mesh, Detail detail) => Of(mesh, detail, reusedBuilder ??= new GeometryBuilder(), null);

    internal static Geometry Of(Mesh mesh, Detail detail, GeometryBuilder builder, GeometryBatch? lender)
    {
        builder.Clear();
        // Arguments run left to right, so each Add returns where its kind's run ends: 300 caster
        // indices and then 60 dry ones give 300 and 360. A kind without shapes repeats the end
        // before it.
        var passes = new PassRanges(
            Add(Kind.Caster), Add(Kind.DrySolid), Add(Kind.SolidWater), Add(Kind.ClearWater), Add(Kind.Glass));
        return new Geometry(builder, detail, passes, lender);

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

    public void Dispose()
    {
        // A second call does nothing, so a builder is given back only once.
        if (borrowed is not null)
        {
            lender!.GiveBack(borrowed);
            (borrowed, lender) = (null, null);
        }
    }

    public static Mesh WaterAndGlassOf(Mesh mesh) => new([.. mesh.Shapes.Where(shape => KindOf(shape) >= Kind.SolidWater)]);

    /// <summary>
    /// Water is tested first, so water of alpha 0.5 is ClearWater, not Glass. Any other see-through
    /// shape is Glass, whether or not it casts a shadow.
    /// </summary>
    private static Kind KindOf(MeshShape shape) => shape switch
    {
        { Finish: Finish.Water } => shape.Color.A < 1 ? Kind.ClearWater : Kind.SolidWater,
        { Finish: Finish.Glass } or { Color.A: < 1 } => Kind.Glass,
        _ => shape.CastsShadow ? Kind.Caster : Kind.DrySolid,
    };

    private static uint ColorOf(MeshShape shape)
    {
        var (r, g, b, a) = shape.Color;
        // Glass with an opaque colour gets the default opacity, while an alpha below 1 is kept.
        return Pack(r, g, b, shape.Finish == Finish.Glass && a >= 1 ? GlassOpacity : a);
    }

    private static uint GlossOf(Finish finish) => finish switch
    {
        Finish.Shiny or Finish.Glass => Pack(1, 0, 0, 0),
        Finish.Glow => Pack(0, 1, 0, 0),
        Finish.Water => Pack(0, 0, 1, 0),
        _ => 0,
    };

    /// <summary>
    /// The first share lands in the lowest byte, so Pack(0, 1, 0, 0) gives 0xFF00.
    /// </summary>
    private static uint Pack(float first, float second, float third, float fourth) =>
        Byte(first) | Byte(second) << 8 | Byte(third) << 16 | Byte(fourth) << 24;

    private static uint Byte(float share) => (uint)MathF.Round(Math.Clamp(share, 0, 1) * byte.MaxValue);
}
