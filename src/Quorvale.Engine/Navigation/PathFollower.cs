namespace Quorvale.Engine;

/// <summary>Walks its node to a destination, around obstacles, and arrives on it exactly.</summary>
public sealed class PathFollower : Component
{
    private const float TurnSharpness = 14;
    private const int NotPlanned = -1;

    private readonly List<Vector3> path = [];
    private Pathfinder pathfinder = null!;
    private Ground ground = null!;
    private int surveyedVersion = NotPlanned;
    private Vector3 destination;
    private int plannedVersion = NotPlanned;
    private int nextPoint;

    /// <summary>Where to go. Setting it starts a new walk.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            destination = value;
            plannedVersion = NotPlanned;
            HasArrived = false;
        }
    }

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 3;

    /// <summary>Holds the walker where it is without forgetting the destination.</summary>
    public bool IsStopped { get; set; }

    public bool TurnsWhileWalking { get; set; } = true;

    /// <summary>True when there is nowhere left to walk.</summary>
    public bool HasArrived { get; private set; } = true;

    /// <summary>Jumps to a position and drops the walk.</summary>
    public void Teleport(Vector3 position)
    {
        Node.Position = position;
        destination = position;
        HasArrived = true;
    }

    protected override void OnCreate() => (pathfinder, ground) = (Launch.State<Pathfinder>(), Launch.State<Ground>());

    protected override void Update()
    {
        if (surveyedVersion != pathfinder.Version)
        {
            surveyedVersion = pathfinder.Version;
            StepOutOfFurniture();
        }

        if (HasArrived || IsStopped)
        {
            return;
        }

        var from = Node.Position;
        if (plannedVersion != pathfinder.Version)
        {
            pathfinder.FindPath(from, destination, path);
            plannedVersion = pathfinder.Version;
            nextPoint = 0;
        }

        var to = Advance(from, Speed * Time.Delta);
        Node.SetPose(to, TurnsWhileWalking ? TurnToward(to - from) : Node.Rotation);
        HasArrived = nextPoint == path.Count;
    }

    /// <summary>Whoever stands where something has just been built is put on the nearest open floor.</summary>
    private void StepOutOfFurniture()
    {
        var here = Footprint.Flatten(Node.Position);
        if (ground.IsInFurniture(here))
        {
            var open = ground.NearestFree(here, Body.DefaultRadius);
            Node.Position = new Vector3(open.X, Node.Position.Y, open.Y);
        }
    }

    private Vector3 Advance(Vector3 position, float distance)
    {
        for (; nextPoint < path.Count; nextPoint++)
        {
            var leg = Vector3.Distance(position, path[nextPoint]);
            if (leg > distance)
            {
                return Vector3.Lerp(position, path[nextPoint], distance / leg);
            }

            distance -= leg;
            position = path[nextPoint];
        }

        return position;
    }

    private Quaternion TurnToward(Vector3 direction)
    {
        if (Footprint.Flatten(direction).LengthSquared() < 1e-8f)
        {
            return Node.Rotation;
        }

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        return Quaternion.Lerp(Node.Rotation, heading, 1 - MathF.Exp(-TurnSharpness * Time.Delta));
    }
}
