namespace Quorvale.Engine;

/// <summary>The shapes that move as one. Only a renderer ever turns them into triangles.</summary>
public sealed class Mesh(IReadOnlyList<MeshShape> shapes)
{
    public IReadOnlyList<MeshShape> Shapes { get; } = shapes;
}
