/// <summary>Which way people and goods face.</summary>
public static class Facing
{
    /// <summary>How fast people turn on the spot, in degrees a second.</summary>
    private const float TurnSpeed = 720;

    public static bool Matches(this Quaternion facing, Quaternion other) =>
        MathF.Abs(Quaternion.Dot(facing, other)) > 0.999999f;

    /// <summary>The level facing from a node to a point; its present facing when it stands on that point.</summary>
    public static Quaternion FacingTo(this Node node, Vector3 point)
    {
        var direction = (point - node.Position) with { Y = 0 };
        return direction.LengthSquared() < 1e-10f ? node.Rotation : Rotations.Look(direction);
    }

    /// <summary>Turns a node for one frame. True once it faces the target.</summary>
    public static bool TurnToward(this Node node, Quaternion target)
    {
        if (!node.Rotation.Matches(target))
        {
            node.Rotation = Rotations.Toward(node.Rotation, target, TurnSpeed * Time.Delta);
        }

        return node.Rotation.Matches(target);
    }
}
