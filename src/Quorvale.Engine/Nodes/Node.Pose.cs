/*
 * Keeps a node's local pose and derives its world pose from it and the parent's. Setters store
 * local values and mark the branch stale; world getters go through Fresh, which refreshes the
 * parent before the node. A fresh node therefore has fresh ancestors, and the world fields may be
 * read directly only after going through Fresh.
 */
namespace Quorvale.Engine;

// The world pose is worked out when it is asked for, so moving a branch that nobody looks at costs next to nothing.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool isStale = true;
    /// <summary>
    /// True if the world matrix is exactly the identity. Children can then use their local pose as
    /// the world pose, with no matrix work or rounding.
    /// </summary>
    private bool isAtOrigin;
    /// <summary>
    /// Counts refreshes, not moves: several moves between two reads raise it by one.
    /// </summary>
    private int version;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                MarkMoved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                MarkMoved();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                MarkMoved();
            }
        }
    }

    public Vector3 Position
    {
        get => LocalIsWorld ? localPosition : Fresh.worldMatrix.Translation;
        set => LocalPosition = LocalIsWorld ? value : Parent!.ToLocal(value);
    }

    public Quaternion Rotation
    {
        get => LocalIsWorld ? localRotation : Fresh.worldRotation;
        // The conjugate undoes a unit rotation. Under a parent turned by 90 degrees, asking for
        // 120 about the same axis stores 30.
        set => LocalRotation = LocalIsWorld ? value : Quaternion.Conjugate(Parent!.Rotation) * value;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.Look(value);
    }

    /// <summary>Takes a row vector from this node's space into the world's.</summary>
    public Matrix4x4 WorldMatrix => Fresh.worldMatrix;

    /// <summary>Changes whenever the world pose may have changed.</summary>
    public int Version => Fresh.version;

    private bool LocalIsWorld => Parent is null || Parent.Fresh.isAtOrigin;

    private Node Fresh => isStale ? Refresh() : this;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point)
    {
        // A point at the node's own position gives no direction, so the rotation stays.
        if (point != Position)
        {
            Forward = point - Position;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has only its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    private void MarkMoved()
    {
        // Everything below a stale node is stale already, so the walk can end here.
        if (isStale)
        {
            return;
        }

        isStale = true;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private Node Refresh()
    {
        worldMatrix = Poses.Matrix(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        // LocalIsWorld also refreshes the parent, which is why its fields can be read directly
        // below. With row vectors the local matrix comes first, while in the quaternion product
        // the local rotation stands last.
        if (!LocalIsWorld)
        {
            worldMatrix *= Parent!.worldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
        }

        isAtOrigin = worldMatrix.IsIdentity;
        isStale = false;
        version++;
        return this;
    }
}
