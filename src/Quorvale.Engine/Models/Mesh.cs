namespace Quorvale.Engine;

/// <summary>The shapes that move as one. Only a renderer ever turns them into triangles.</summary>
public sealed class Mesh(IReadOnlyList<MeshShape> shapes)
{
    public IReadOnlyList<MeshShape> Shapes { get; } = shapes;

    /// <summary>The same shapes, in order, as meshes of at most so many.</summary>
    public IEnumerable<Mesh> Split(int mostShapes) => Shapes.Chunk(mostShapes).Select(chunk => new Mesh(chunk));
}
