using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Counts the moments the owner is pushed for half a second without getting anywhere although the floor ahead is open,
/// held by a gap too narrow for him, and every walker found standing inside furniture.
/// </summary>
public sealed class FootingWatch(Func<string> whereabouts)
{
    private const float HeldSeconds = 0.5f;
    private const float LookSeconds = 1;

    /// <summary>A joystick turned by less than this is still the same push.</summary>
    private const float SameWay = 0.97f;

    /// <summary>Closer than this, he is not getting anywhere.</summary>
    private const float Budged = 0.1f;

    private readonly HashSet<Component> inside = [];
    private Vector3 pushedFrom;
    private Vector2 pushedWay;
    private float pushedFor;
    private bool isCounted;
    private float unlooked;

    public int Held { get; private set; }

    public int InFurniture { get; private set; }

    /// <summary>Where and when each was seen, for whoever has to find out why.</summary>
    public List<string> Sightings { get; } = [];

    /// <summary>Called after every frame.</summary>
    public void Step()
    {
        if (!IsOnFoot || Time.Delta <= 0)
        {
            return;
        }

        unlooked += Time.Delta;
        if (unlooked >= LookSeconds)
        {
            unlooked = 0;
            Look();
        }

        var body = Avatar.Node.Require<Body>();
        var way = Footprint.Flatten(body.Velocity);
        var position = Avatar.Node.Position;
        if (!Avatar.IsMoving || body.IsKinematic || way == Vector2.Zero
            || Vector2.Dot(Vector2.Normalize(way), pushedWay) < SameWay || Vector3.Distance(position, pushedFrom) > Budged)
        {
            (pushedFrom, pushedWay, pushedFor, isCounted) = (position, way == Vector2.Zero ? way : Vector2.Normalize(way), 0, false);
            return;
        }

        pushedFor += Time.Delta;
        if (pushedFor >= HeldSeconds && !isCounted && WedgeRules.IsGapAhead(Launch.State<Ground>(), Footprint.Flatten(position), pushedWay))
        {
            isCounted = true;
            Held++;
            Sightings.Add($"{whereabouts()}: the owner is held at {Site.Spot(position)} pushing {pushedWay}");
        }
    }

    private void Look()
    {
        var furniture = Scenes.FindAll<Obstacle>().FindAll(obstacle => obstacle.IsActive);
        foreach (var walker in Walkers())
        {
            var isInside = furniture.Exists(obstacle => IsInside(obstacle, walker.Node.Position));
            if (isInside && inside.Add(walker))
            {
                InFurniture++;
                Sightings.Add($"{whereabouts()}: the {walker.GetType().Name} '{walker.Node.Name}' stands in furniture at "
                    + Site.Spot(walker.Node.Position));
            }
            else if (!isInside)
            {
                inside.Remove(walker);
            }
        }
    }

    public override string ToString() =>
        $"{Held} pushes held the owner still, {InFurniture} walkers stood in furniture";

    /// <summary>Standing with his middle inside it. Brushing past a corner is not counted.</summary>
    private static bool IsInside(Obstacle obstacle, Vector3 position) =>
        obstacle.Footprint.DistanceTo(Footprint.Flatten(position)) < 0;

    private static IEnumerable<Component> Walkers()
    {
        if (Avatar.IsActive)
        {
            yield return Avatar;
        }

        foreach (var guest in Guests)
        {
            yield return guest;
        }

        foreach (var worker in Workers.Where(worker => worker.IsActive))
        {
            yield return worker;
        }

        if (Desk.Thief.IsActive)
        {
            yield return Desk.Thief;
        }
    }
}
