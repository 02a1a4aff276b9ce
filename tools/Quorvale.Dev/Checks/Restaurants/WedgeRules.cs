namespace Quorvale.Dev;

/// <summary>
/// Nowhere on the floor can the owner get caught. At every stage of building, wherever pushing the joystick takes him,
/// he is held by no more than a square corner holds him, and never by a gap that is too narrow for him although the
/// floor right beyond it is open, or by a narrow gap that leads nowhere but catches his shoulder where he would
/// otherwise slide past. Two things that he slides into with such a gap between them do both. Nor does he
/// walk into a pocket between pieces of furniture, such as the step between two stations along a belt, that only lets
/// him out the way he came, however deep the furniture round it.
/// </summary>
internal static class WedgeRules
{
    private const int Directions = 16;
    private const float FrameSeconds = 1f / 30;
    private const float PushSeconds = 0.5f;

    /// <summary>Less than this after half a second of pushing is not getting away.</summary>
    private const float Away = 0.3f;

    /// <summary>How far beyond the open floor is looked for.</summary>
    private const float Beyond = 3;

    /// <summary>A square corner holds the owner in five of the sixteen ways; anything that holds him in more is a wedge.</summary>
    private const int HeldWays = 6;

    /// <summary>Open floor this close beyond means that only a gap narrower than the owner holds him.</summary>
    private const float GapAhead = 1;

    private const float Clear = 0.05f;

    /// <summary>Any opening at all between two things, however thin.</summary>
    private const float Hair = 0.005f;

    /// <summary>How far in front of him an opening has to go on to be a pocket rather than a corner.</summary>
    private const float PocketDepth = 0.25f;

    /// <summary>Only spots this close to something can hold anyone.</summary>
    private const float Near = 0.6f;

    private const float Touching = 0.25f;
    private const float Spacing = 0.25f;

    private static readonly Vector2[] Ways = [.. Enumerable.Range(0, Directions).Select(Way)];

    internal static readonly CheckRule Wedged = new("never-wedged");
    internal static readonly CheckRule Pocket = new("no-pocket");
    internal static readonly CheckRule Gap = new("no-narrow-gap");

    public static List<ContentError> Check(Site site)
    {
        var speed = GameCenter.Instance.Player.PlayerSo.moveSpeed;
        var found = new List<(Vector2 Spot, ContentError Error)>();
        var probe = new Probe(speed);
        foreach (var (stage, built) in Stages(site))
        {
            site.Stand(built.Contains);
            foreach (var (spot, fault) in probe.Faults())
            {
                if (!found.Exists(each => Vector2.Distance(each.Spot, spot) < Body.DefaultRadius))
                {
                    found.Add((spot, Complaint(site, spot, fault, stage)));
                }
            }
        }

        return found.ConvertAll(each => each.Error);
    }

    /// <summary>Placed at what holds the owner, which is what has to move.</summary>
    private static ContentError Complaint(Site site, Vector2 spot, (CheckRule Rule, string Text) fault, string stage)
    {
        var holding = Site.All<Obstacle>()
            .Where(each => each.IsActive && each.Footprint.DistanceTo(spot) < Body.DefaultRadius + Touching)
            .Select(each => $"{Written(site, each.Node).Name} at {site.At(each.Node, "").Location.Line}")
            .Distinct()
            .ToList();
        var between = holding.Count == 0 ? "the floor's edge" : string.Join(" and ", holding);
        return site.InScene(fault.Rule, $"the owner {fault.Text} at ({spot.X:0.#}, {spot.Y:0.#}) {stage}, by {between}");
    }

    private static Node Written(Site site, Node node)
    {
        while (node.Source.File != site.SceneSource.File && node.Parent is { } parent)
        {
            node = parent;
        }

        return node;
    }

    /// <summary>Nothing built, then what stands when each construction is bought, the earliest first.</summary>
    private static IEnumerable<(string Stage, HashSet<Construction> Built)> Stages(Site site) =>
        site.Constructions.Select(each => ($"once '{each.ID}' is built", new HashSet<Construction>([each, .. site.Before(each)])))
            .OrderBy(stage => stage.Item2.Count)
            .Prepend(("before anything is built", []));

    /// <summary>What is wrong with a spot that pushing has taken the owner to, if anything.</summary>
    private static (CheckRule Rule, string Text)? Fault(Ground ground, Vector2 spot, float speed)
    {
        var (held, boxedIn, isAtGap, isAtDeadEnd) = (0, 0, false, false);
        foreach (var way in Ways)
        {
            var end = Push(ground, spot, way * speed, PushSeconds, stopsWhenStill: false, away: Away);
            if (Vector2.Distance(end, spot) >= Away)
            {
                continue;
            }

            if (HasFloorWithin(ground, spot, way, Beyond))
            {
                held++;
                isAtGap |= IsGapAhead(ground, spot, way);
            }
            else if (IsPocketAhead(ground, end, way))
            {
                isAtDeadEnd = true;
            }
            else if (ground.IsInFurniture(spot + (way * (Body.DefaultRadius + (2 * Clear)))))
            {
                // Furniture too deep to see open floor past it holds him as surely; only the floor's edge does not count.
                boxedIn++;
            }
        }

        return held >= HeldWays ? (Wedged, "gets wedged")
            : held + boxedIn >= HeldWays ? (Pocket, "walks into a pocket between furniture that he can only back out of")
            : isAtGap ? (Gap, "is held at a gap narrower than he is")
            : isAtDeadEnd ? (Gap, "steps into a gap narrower than he is that leads nowhere") : null;
    }

    /// <summary>
    /// Nothing stands right in front of him, and there is room for him a step further on: what holds him is a gap
    /// between two things, too narrow for him, rather than a wall.
    /// </summary>
    public static bool IsGapAhead(Ground ground, Vector2 spot, Vector2 way) =>
        ground.IsFree(spot + (way * (Body.DefaultRadius + (2 * Clear))), Clear) && HasFloorWithin(ground, spot, way, GapAhead);

    /// <summary>
    /// Where he stands held, an opening too narrow for him goes on straight in front of him, and a step that keeps at
    /// least half of the push is open to him: a pocket between two things that he pushes a shoulder into and that holds
    /// him where he would slide past them if they stood flush or left him room. A square corner or a seam between two
    /// parts of a wall closes within a step, and pushing into a wall leaves him no such step.
    /// </summary>
    private static bool IsPocketAhead(Ground ground, Vector2 spot, Vector2 way)
    {
        for (var distance = Body.DefaultRadius + Clear; distance <= Body.DefaultRadius + PocketDepth; distance += Clear)
        {
            if (!ground.IsFree(spot + (way * distance), Hair))
            {
                return false;
            }
        }

        return ground.IsFree(spot + (way * (Body.DefaultRadius + PocketDepth)), Clear) && HasStepKeeping(ground, spot, way);
    }

    private static bool HasStepKeeping(Ground ground, Vector2 spot, Vector2 way)
    {
        for (var i = 0; i < 72; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 72);
            var step = new Vector2(cos, sin);
            if (Vector2.Dot(step, way) >= 0.5f && ground.IsFree(spot + (step * (2 * Clear)), Body.DefaultRadius - 0.01f))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasFloorWithin(Ground ground, Vector2 spot, Vector2 way, float within)
    {
        for (var distance = 2 * Spacing; distance <= within; distance += Spacing)
        {
            if (ground.IsFree(spot + (way * distance), Body.DefaultRadius))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Push(Ground ground, Vector2 from, Vector2 velocity, float seconds, bool stopsWhenStill, float away = float.MaxValue)
    {
        var position = from;
        for (var time = 0f; time < seconds; time += FrameSeconds)
        {
            var next = ground.Slide(position, velocity * FrameSeconds, Body.DefaultRadius);
            var isStill = Vector2.DistanceSquared(next, position) < 1e-6f;
            position = next;
            if ((stopsWhenStill && isStill) || Vector2.Distance(position, from) >= away)
            {
                break;
            }
        }

        return position;
    }

    /// <summary>Looks again only where the nearby furniture differs from every stage looked at before.</summary>
    private sealed class Probe(float speed)
    {
        private const float Reach = 2.5f;

        private readonly List<Vector2> points = [.. Site.Floor(Spacing).Select(Footprint.Flatten)];
        private readonly List<Obstacle> obstacles = Site.All<Obstacle>();
        private readonly HashSet<(int Point, int Nearby)> seen = [];
        private readonly Ground ground = Launch.State<Ground>();

        public IEnumerable<(Vector2 Spot, (CheckRule, string) Fault)> Faults()
        {
            var rests = new HashSet<(int, int)>();
            for (var i = 0; i < points.Count; i++)
            {
                var point = points[i];
                if (!ground.IsFree(point, Body.DefaultRadius) || ground.IsFree(point, Body.DefaultRadius + Near)
                    || !seen.Add((i, Nearby(point))))
                {
                    continue;
                }

                foreach (var way in Ways)
                {
                    var rest = Push(ground, point, way * speed, PushSeconds, stopsWhenStill: true);
                    if (rests.Add(((int)MathF.Round(rest.X * 20), (int)MathF.Round(rest.Y * 20)))
                        && Fault(ground, rest, speed) is { } fault)
                    {
                        yield return (rest, fault);
                    }
                }
            }
        }

        private int Nearby(Vector2 point)
        {
            var nearby = new HashCode();
            for (var i = 0; i < obstacles.Count; i++)
            {
                if (obstacles[i].IsActive && obstacles[i].Footprint.DistanceTo(point) < Reach)
                {
                    nearby.Add(i);
                }
            }

            return nearby.ToHashCode();
        }
    }

    private static Vector2 Way(int index)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / Directions);
        return new Vector2(cos, sin);
    }
}
