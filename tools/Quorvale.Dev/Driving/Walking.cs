namespace Quorvale.Dev;

/// <summary>Walks the avatar as a player does: by holding the joystick and steering round the furniture.</summary>
public static class Walking
{
    private static Player Player => GameCenter.Instance.Player;

    /// <summary>
    /// Walks to a point and lets go. On the way to a work spot, it lets go once the station takes over.
    /// </summary>
    public static void WalkTo(this GameDriver game, Vector3 point, float within = 0.15f, float seconds = 60)
    {
        var reach = Math.Max(within, Player.PlayerSo.moveSpeed * game.FrameSeconds);
        game.Follow(
            () => point,
            until: () => Steering.FloorDistance(Player.Node.Position, point) <= reach || IsCalledToWorkAt(point),
            seconds);
    }

    /// <summary>Walks to where something stands, such as a zone.</summary>
    public static void WalkTo(this GameDriver game, Component place) => game.WalkTo(place.Node.Position);

    /// <summary>Keeps heading for a point that may move, until a condition holds, and then lets go.</summary>
    public static void Follow(this GameDriver game, Func<Vector3> target, Func<bool> until, float seconds = 60)
    {
        using var steering = new Steering(game);
        for (var waited = 0.0; !until(); waited += game.FrameSeconds)
        {
            if (waited > seconds)
            {
                throw new DriverException(
                    $"Walked {seconds} s towards {target()} and got no further than {Player.Node.Position}");
            }

            steering.HeadFor(target());
            game.Step();
        }
    }

    private static bool IsCalledToWorkAt(Vector3 point) =>
        (Player.IsPrepareing || Player.ReadyToWork)
        && Scenes.FindAll<PlayerTrigger>().Any(trigger => trigger.IsPlayerInTrigger && Covers(trigger, point));

    private static bool Covers(PlayerTrigger trigger, Vector3 point) =>
        trigger.Node.Require<TriggerZone>().Footprint.DistanceTo(Footprint.Flatten(point)) <= 0;
}
