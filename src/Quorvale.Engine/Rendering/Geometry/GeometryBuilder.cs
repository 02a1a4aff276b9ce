/*
 * Accumulates vertices and triangle indices for a whole mesh, along with one piece per shape.
 * BeginShape sets the placement, colour and gloss that AddVertex applies until the next
 * BeginShape, and EndShape records the run of indices added since. AddVertex returns the index
 * that the triangle methods take; quads, bands and caps all end in AddTriangle, which settles the
 * winding. Clear empties the lists but keeps their capacity for reuse.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>Collects the triangles of shapes, each given in its own space.</summary>
internal sealed class GeometryBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Piece> pieces = [];
    private Matrix4x4 placement;
    private Matrix4x4 normalPlacement;
    private uint color;
    private uint gloss;
    private int shapeStart;
    private Bounds shapeBounds;

    public int VertexCount => vertices.Count;

    public int IndexCount => indices.Count;

    /// <summary>
    /// A view of the list's own storage, so read it before adding or clearing anything.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        pieces.Clear();
    }

    public void BeginShape(in Matrix4x4 place, uint shapeColor, uint shapeGloss)
    {
        placement = place;
        // Uneven scaling tilts normals unless they go through the inverse transpose. A placement
        // flattened along an axis has no inverse and is used as it is.
        normalPlacement = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
        (color, gloss) = (shapeColor, shapeGloss);
        (shapeStart, shapeBounds) = (indices.Count, Bounds.Empty);
    }

    public void EndShape()
    {
        if (indices.Count > shapeStart)
        {
            pieces.Add(new Piece(new IndexRange(shapeStart, indices.Count), shapeBounds));
        }
    }

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        position = Vector3.Transform(position, placement);
        normal = Vector3.TransformNormal(normal, normalPlacement);
        // Normalising a zero vector would give NaN, so such a normal points up instead.
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        vertices.Add(new Vertex(position, normal, color, gloss));
        shapeBounds = shapeBounds.With(position);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle that faces the way of its normals, unless it has no area.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var (first, second, third) = (vertices[a], vertices[b], vertices[c]);
        var facing = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        // The cross product is twice the area, so this drops triangles under about 5e-8. AddBand
        // relies on it where a tip makes two corners of a quad coincide.
        if (facing.LengthSquared() < 1e-14f)
        {
            return;
        }

        // Swapping two corners reverses the winding, so callers may pass corners either way round,
        // even under a mirroring placement.
        bool agrees = Vector3.Dot(facing, first.Normal + second.Normal + third.Normal) >= 0;
        indices.Add(a);
        indices.Add(agrees ? b : c);
        indices.Add(agrees ? c : b);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Joins two closed loops of vertices. A loop of one vertex is a tip.</summary>
    public void AddBand(IndexRange lower, IndexRange upper)
    {
        int sides = Math.Max(lower.Count, upper.Count);
        for (int side = 0; side < sides; side++)
        {
            AddQuad(
                lower.Start + side % lower.Count,
                lower.Start + (side + 1) % lower.Count,
                upper.Start + (side + 1) % upper.Count,
                upper.Start + side % upper.Count);
        }
    }

    /// <summary>Fills a convex loop of vertices.</summary>
    public void AddCap(IndexRange loop)
    {
        // Zigzagging across makes plumper triangles than a fan, and those rasterise faster.
        for (int left = loop.Start, right = loop.End - 1; right - left > 1; left++, right--)
        {
            // Six vertices 0 to 5 give (0,1,5), (1,4,5), (1,2,4) and (2,3,4). With an odd count
            // the last triangle repeats a vertex and is dropped.
            AddTriangle(left, left + 1, right);
            AddTriangle(left + 1, right - 1, right);
        }
    }

    public (Vertex[] Vertices, int[] Indices) ToArrays() => ([.. vertices], [.. indices]);

    public Piece[] Pieces() => [.. pieces];
}
