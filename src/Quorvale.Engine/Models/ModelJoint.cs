/*
 * Builds the joints of a model from its written parts. From starts an unnamed root and Take walks
 * the parts depth first, passing down the transform, colour, finish and shadow that each part
 * inherits. Unnamed parts add their shapes to the current joint, while a named part opens a child
 * joint through Split. A badly formed part ends the build with a ContentException.
 */
namespace Quorvale.Engine;

/// <summary>The root or a named part of a model, with the unnamed parts below it merged into its mesh.</summary>
public sealed class ModelJoint
{
    private readonly List<MeshShape> shapes = [];
    private readonly List<ModelJoint> children = [];

    private ModelJoint()
    {
    }

    public string Name { get; private init; } = "";

    public bool IsActive { get; private init; } = true;

    public Vector3 Position { get; private init; }

    public Quaternion Rotation { get; private init; } = Quaternion.Identity;

    public Vector3 Scale { get; private init; } = Vector3.One;

    public Mesh? Mesh { get; private set; }

    public IReadOnlyList<ModelJoint> Children => children;

    /// <summary>The shapes of this joint and of the active ones below it, at rest, as one mesh.</summary>
    public Mesh Flattened() => new([.. ShapesAtRest(Matrix4x4.Identity)]);

    internal static ModelJoint From(ModelPart part)
    {
        var root = new ModelJoint();
        // The root part goes through Take like any other, so if it has a name it becomes a child
        // of this unnamed root.
        root.Take(part, new MeshShape(part, Matrix4x4.Identity, Color.White, Finish.Matte, CastsShadow: true));
        return root;
    }

    private IEnumerable<MeshShape> ShapesAtRest(Matrix4x4 above)
    {
        // Vectors are rows here, so the joint's own pose comes first and the pose above it second.
        var place = Poses.Matrix(Position, Rotation, Scale) * above;
        return shapes
            .Select(shape => shape with { Transform = shape.Transform * place })
            .Concat(children.Where(child => child.IsActive).SelectMany(child => child.ShapesAtRest(place)));
    }

    private void Take(ModelPart part, MeshShape above)
    {
        var shape = new MeshShape(
            part,
            Poses.Matrix(part.At, part.Turn, part.Scale) * above.Transform,
            part.Color ?? above.Color,
            part.Finish ?? above.Finish,
            part.Shadow ?? above.CastsShadow);
        var joint = this;
        if (part.Name is not null)
        {
            // The new joint's pose takes in the unnamed parts above it: a named part at x 1 inside
            // an unnamed one at x 2 gets a joint at x 3.
            children.Add(joint = Split(shape, above.Transform));
            // The joint now carries the whole pose, so its own shape and the parts below start
            // again from identity; otherwise the pose would apply twice.
            shape = shape with { Transform = Matrix4x4.Identity };
        }

        joint.AddShape(shape);
        foreach (var below in part.Parts)
        {
            joint.Take(below, shape);
        }
    }

    private static ModelJoint Split(MeshShape shape, Matrix4x4 above)
    {
        var part = shape.Part;
        var (scale, rotation, position) = (part.Scale, part.Turn, part.At);
        // Directly under a joint the written values are used as they are. Otherwise the combined
        // matrix must split back into scale, rotation and position, which fails when it is skewed.
        if (!above.IsIdentity && !Matrix4x4.Decompose(shape.Transform, out scale, out rotation, out position))
        {
            throw new ContentException(part.Source, $"'{part.Name}' is turned inside a part that is scaled unevenly");
        }

        return new ModelJoint
        {
            Name = part.Name!,
            IsActive = part.Active,
            Position = position,
            Rotation = rotation,
            Scale = scale,
        };
    }

    private void AddShape(MeshShape shape)
    {
        switch (shape.Part.ShapeCount)
        {
            case 1:
                shapes.Add(shape);
                // The mesh wraps the live list, so shapes added later appear in it too. A joint
                // without shapes of its own keeps a null mesh.
                Mesh ??= new Mesh(shapes);
                break;
            case > 1:
                throw new ContentException(shape.Part.Source, "a part takes only one shape");
        }
    }
}
