namespace Quorvale.Engine;

/// <summary>A circle that moves its node over the ground by a velocity and sets off trigger zones.</summary>
public sealed class Body : Component
{
    /// <summary>The radius of a person, which is also the clearance that paths keep.</summary>
    public const float DefaultRadius = 0.35f;

    private Vector3 settledAt;
    private int settledOn = -1;

    /// <summary>Units a second. The ground is flat, so y is ignored.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>A kinematic body is moved only by its owner and passes through obstacles; zones still see it.</summary>
    public bool IsKinematic { get; set; }

    public float Radius { get; set; } = DefaultRadius;

    /// <summary>
    /// How far over the ground, and which way, the drawn figure stands out beyond its feet as the camera sees it. A zone
    /// that lies under that part of the figure counts the body as on it, since that is where it is seen to stand.
    /// </summary>
    public Vector2 Reach { get; set; }

    internal void Move(float seconds, Ground ground, CircleMover mover)
    {
        var position = Node.Position;
        var offset = Footprint.Flatten(Velocity) * seconds;
        var isSettled = offset == Vector2.Zero && position == settledAt && settledOn == ground.Version;
        if (IsKinematic || isSettled)
        {
            return;
        }

        var moved = mover.Move(Footprint.Flatten(position), offset, Radius);
        Node.Position = new Vector3(moved.X, position.Y, moved.Y);
        settledAt = Node.Position;
        settledOn = ground.Version;
    }

    protected override void OnEnable() => Launch.State<Physics>().Bodies.Add(this);

    protected override void OnDisable() => Launch.State<Physics>().Bodies.Remove(this);
}
