using Quorvale.StandIns;
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Sets the owner down beside everything that stands on the floor and pushes him with the joystick in straight lines.
/// A push is held where for some frames he moves at less than a third of his speed although a way open to him keeps at
/// least half of it; a spot is a trap where no push of a whole drag gets him a step away.
/// </summary>
public sealed class SnagSurvey(GameDriver game)
{
    private const float Spacing = 0.5f;
    private const float Near = 0.6f;
    private const int Directions = 12;
    private const float PushSeconds = 0.4f;
    private const float DragSeconds = 1;
    private const float DragLength = 80;
    private const int SettleFrames = 3;
    private const int HeldFrames = 5;
    private const float Slow = 1f / 3;
    private const float FreeShare = 0.5f;
    private const float OutOfReach = 1;
    private const float Probe = 0.1f;
    private const float ReadySeconds = 3;
    private const float ChaseSeconds = 60;

    /// <summary>How long after letting go a station may still call him back: its time of leaving him alone, and some.</summary>
    private const float RecallSeconds = 1.5f;

    /// <summary>A flick of the thumb, and a push held past the time in which a station leaves him alone.</summary>
    private static readonly float[] LeaveSeconds = [0.3f, 1.5f];

    private readonly Ground ground = Launch.State<Ground>();
    private readonly List<Vector2> snagged = [];
    private readonly string restaurant = Restaurants.CurrentRestaurantID;

    public List<string> Lines { get; } = [];

    public int Snags { get; private set; }

    public int Traps { get; private set; }

    public int Pushes { get; private set; }

    /// <summary>Pushes that ended with a station calling him in to work, as its work zone does to whoever steps on it.</summary>
    public int CalledIn { get; private set; }

    /// <summary>The drags from work spots after which the station called him back.</summary>
    public List<Recall> Recalls { get; } = [];

    /// <summary>Work spots that some straight way of leaving leads back into.</summary>
    public int Recalled => Recalls.DistinctBy(each => each.Station).Count();

    /// <param name="only">Surveys only the spots that it accepts.</param>
    public void Run(Func<Vector2, bool>? only = null)
    {
        StayHere();
        var starts = Scenes.FindAll<WalkArea>().Where(area => area.IsActive).SelectMany(area => Grid(area.Footprint))
            .Where(point => ground.IsFree(point, Body.DefaultRadius) && !ground.IsFree(point, Body.DefaultRadius + Near))
            .Where(point => only is null || only(point))
            .ToList();
        foreach (var start in starts)
        {
            for (var i = 0; i < Directions; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Directions);
                var way = new Vector2(cos, sin);
                if (Push(start, way, PushSeconds) is { } spot)
                {
                    Report(spot, way);
                }
            }
        }
    }

    /// <summary>
    /// From every work spot, drags in every direction, as briefly as a flick and for longer than the station leaves him
    /// alone after he walks off: where the drag leaves him in the work zone, or furniture round it keeps him there, the
    /// station calls him back in, after he lets go or while he still pushes.
    /// </summary>
    /// <param name="only">Surveys only the stations whose ids it accepts; the desk's is "the desk".</param>
    public void LeaveWorkSpots(Func<string, bool>? only = null)
    {
        var spots = Scenes.FindAll<ProcessingArea>().Where(each => each.IsActive && each.IsUnlocked && !each.MetaModel.automaticProcessing)
            .Select(each => (each.ID, each.ChefPoint.Position))
            .Concat(Scenes.FindAll<CashierArea>().Where(each => each.IsActive).Select(each => ("the desk", each.CashierPoint.Position)))
            .Where(each => only is null || only(each.Item1));
        StayHere();
        foreach (var (id, at) in spots)
        {
            var before = Recalls.Count;
            foreach (var seconds in LeaveSeconds)
            {
                for (var i = 0; i < 2 * Directions; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / (2 * Directions));
                    var (way, calledIn) = (new Vector2(cos, sin), CalledIn);
                    Push(Footprint.Flatten(at), way, seconds, afterwards: RecallSeconds);
                    if (CalledIn > calledIn)
                    {
                        Recalls.Add(new Recall(id, seconds, way));
                    }
                }
            }

            var found = Recalls[before..];
            if (found.Count > 0)
            {
                var ways = string.Join(" and ", LeaveSeconds.Select(seconds => $"{found.Count(each => each.Seconds == seconds)} by a {seconds} s drag"));
                Lines.Add($"called back to {id}'s work spot ({at.X:0.##}, {at.Z:0.##}) in {ways}, of {2 * Directions} ways of leaving it");
            }
        }
    }

    private void Report(Vector2 spot, Vector2 way)
    {
        if (snagged.Exists(each => Vector2.Distance(each, spot) < Body.DefaultRadius))
        {
            return;
        }

        snagged.Add(spot);
        var isTrap = IsTrap(spot);
        if (isTrap)
        {
            Traps++;
        }
        else
        {
            Snags++;
        }

        var by = string.Join(" and ", Scenes.FindAll<Obstacle>()
            .Where(each => each.IsActive && each.Footprint.DistanceTo(spot) < Body.DefaultRadius + 0.1f)
            .Select(each => Named(each.Node)).Distinct());
        Lines.Add($"{(isTrap ? "trapped" : "held")} at ({spot.X:0.##}, {spot.Y:0.##}) pushing ({way.X:0.##}, {way.Y:0.##}), "
            + $"by {(by.Length == 0 ? "the floor's edge" : by)}");
    }

    private bool IsTrap(Vector2 spot)
    {
        for (var i = 0; i < 2 * Directions; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / (2 * Directions));
            Push(spot, new Vector2(cos, sin), DragSeconds, until: OutOfReach);
            if (Vector2.Distance(Footprint.Flatten(Avatar.Node.Position), spot) >= OutOfReach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Sets him at a spot, waits until he may walk (a work zone there calls him in first), and pushes with a fresh touch;
    /// the spot where he was held, if he was. After letting go he stands <paramref name="afterwards"/> seconds more, in
    /// which a station may still call him in.
    /// </summary>
    private Vector2? Push(Vector2 from, Vector2 way, float seconds, float until = float.MaxValue, float afterwards = 0)
    {
        Pushes++;
        var player = Avatar;
        var setDown = from;

        // Zones take no notice of him while he chases the thief, so no station would call him in: the chase ends first.
        game.Until(() => !player.IsArresting, ChaseSeconds, what: "the end of the thief's chase");
        player.Node.Position = new Vector3(from.X, player.Node.Position.Y, from.Y);
        for (var wait = 0; wait < ReadySeconds / game.FrameSeconds && (wait < SettleFrames || !player.CanMove || player.IsPrepareing); wait++)
        {
            game.Step();
        }

        from = Footprint.Flatten(player.Node.Position);
        var thumb = FreeThumb();
        game.Press(thumb);
        game.Step();
        game.Move(thumb + (DragLength * Vector2.Transform(way, Steering.FloorToScreen)));
        var speed = player.PlayerSo.moveSpeed;
        var (slowFrames, frames) = (0, (int)(seconds / game.FrameSeconds));
        Vector2? found = null;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = Footprint.Flatten(player.Node.Position);
            game.Step();
            var after = Footprint.Flatten(player.Node.Position);
            if (!player.CanMove || !IsOnFoot)
            {
                // A station whose work zone he walks into calls him in and holds him there for a moment.
                if (IsOnFoot && player.IsPrepareing)
                {
                    CalledIn++;
                }

                break;
            }

            if (frame < SettleFrames)
            {
                continue;
            }

            // Only a push that the game turned into a walk, with the game running, can be held by what he walks into.
            var isSteered = Time.Delta > 0 && player.IsMoving && Footprint.Flatten(player.Node.Require<Body>().Velocity) != Vector2.Zero;
            var isSlow = isSteered && Vector2.Distance(before, after) < Slow * speed * game.FrameSeconds;
            slowFrames = isSlow && FreeShareOf(before, way) >= FreeShare ? slowFrames + 1 : 0;
            if (slowFrames >= HeldFrames)
            {
                found = after;
                break;
            }

            if (Vector2.Distance(after, from) >= until)
            {
                break;
            }
        }

        game.Release(thumb);
        game.Step();
        for (var frame = 0; frame < afterwards / game.FrameSeconds && player.CanMove; frame++)
        {
            game.Step();
            if (IsOnFoot && player.IsPrepareing)
            {
                CalledIn++;
            }
        }

        if (Restaurants.CurrentRestaurantID != restaurant)
        {
            throw new DriverException($"Set down at ({setDown.X:0.##}, {setDown.Y:0.##}), the owner left {restaurant} for {Restaurants.CurrentRestaurantID}.");
        }

        return found;
    }

    /// <summary>
    /// The spot from which he travels on lies among the furniture too, and a push onto it would take him to the next
    /// restaurant, whose floor the rest of the survey would then push him over. Here it is only floor.
    /// </summary>
    private static void StayHere()
    {
        foreach (var spot in Scenes.FindAll<HelicopterTrigger>())
        {
            spot.Node.SetActive(false);
        }
    }

    /// <summary>Where a finger can press on the world rather than on a banner or a button.</summary>
    private Vector2 FreeThumb()
    {
        // A timed ad falls due now and then; a player waits for it to end and closes it.
        while (Scenes.FindAll<HouseAdFrame>().Find(frame => frame.IsActive) is { } ad)
        {
            game.Until(() => ad.IsWatched, what: "the ad's countdown");
            game.Step();
            game.Tap(ad.Node.AllInChildren<Button>().First(button => button.IsActive && button.Node.Name is "Close" or "Continue"));
            game.Step();
        }

        if (Pointer.Raycast(Steering.Thumb) is not null)
        {
            RushHour.CloseDialogs();
            game.Step();
        }

        foreach (var rise in (float[])[0, -120, -240, 120, -360])
        {
            var thumb = Steering.Thumb + new Vector2(0, rise);
            if (Pointer.Raycast(thumb) is null)
            {
                return thumb;
            }
        }

        throw new DriverException($"Nothing of the world is free to press: {Pointer.Raycast(Steering.Thumb)!.Node.Source}.");
    }

    /// <summary>How much of the push a step in some direction that is open to him keeps.</summary>
    private float FreeShareOf(Vector2 spot, Vector2 way)
    {
        var best = 0f;
        for (var i = 0; i < 72; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 72);
            var step = new Vector2(cos, sin);
            var share = Vector2.Dot(step, way);
            if (share > best && ground.IsFree(spot + (step * Probe), Body.DefaultRadius - 0.01f))
            {
                best = share;
            }
        }

        return best;
    }

    private static IEnumerable<Vector2> Grid(Footprint area)
    {
        for (var x = 0; x < (int)(area.HalfSize.X * 2 / Spacing); x++)
        {
            for (var z = 0; z < (int)(area.HalfSize.Y * 2 / Spacing); z++)
            {
                yield return area.ToWorld((new Vector2(x + 0.5f, z + 0.5f) * Spacing) - area.HalfSize);
            }
        }
    }

    private static string Named(Node node)
    {
        var names = new List<string>();
        for (var each = node; each is not null && names.Count < 3; each = each.Parent)
        {
            names.Insert(0, each.Name);
        }

        return string.Join('/', names);
    }

    /// <summary>A station called the owner back after he left its work spot by a drag of so many seconds this way.</summary>
    public readonly record struct Recall(string Station, float Seconds, Vector2 Way);
}
