/*
 * Disturbs a running game with one random prank for each call to Play. The constructor spreads a
 * weighted repertoire into a flat array, and Play picks an entry and runs it to its end. Ordeal
 * shares the same dice with the outages and the steady player, so one more or one fewer draw here
 * changes all that follows for a given seed.
 */
namespace Quorvale.Dev;

/// <summary>Does anything that a hand, a device or the network can do to the game, at any moment.</summary>
internal sealed class Monkey
{
    private readonly GameDriver game;
    private readonly Random dice;
    private readonly Action[] pranks;

    public Monkey(GameDriver game, Random dice, Outages outages)
    {
        (this.game, this.dice) = (game, dice);
        (int Weight, Action Do)[] repertoire =
        [
            (40, TapButton),
            (10, () => game.Tap(AnyPoint())),
            (25, () => game.Drag(AnyPoint(), AnyPoint(), seconds: 2 * dice.NextSingle())),
            (10, RunToZone),
            (4, () => game.Wheel(AnyPoint(), dice.Next(-9, 10))),
            (15, () => game.Wait(3 * dice.NextSingle())),
            (3, Pause),
            (2, () => game.Clock.Advance(AnyJump())),
            (1, () => game.Clock.Zone = AnyZone()),
            (3, () => outages.Shuffle(game.Engine.Host)),
            (1, Relaunch),
        ];
        // Each prank is repeated as often as its weight, 114 entries in all, so an even pick gives
        // TapButton 40 chances in 114.
        pranks = [.. repertoire.SelectMany(prank => Enumerable.Repeat(prank.Do, prank.Weight))];
    }

    public void Play() => Pick(pranks)();

    private T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    private Vector2 AnyPoint() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    /// <summary>From a second to a month, and backwards one time in four.</summary>
    private TimeSpan AnyJump() => TimeSpan.FromSeconds(Math.Pow(10, 6.4 * dice.NextDouble()) * (dice.Next(4) == 0 ? -1 : 1));

    /// <summary>
    /// The upper bound is exclusive, so offsets run from -12 to +14 hours; .NET refuses any beyond
    /// 14.
    /// </summary>
    private TimeZoneInfo AnyZone() =>
        TimeZoneInfo.CreateCustomTimeZone("Anywhere", TimeSpan.FromHours(dice.Next(-12, 15)), null, null);

    /// <summary>Taps that land anywhere seldom hit a button, so these are aimed, and hasty.</summary>
    private void TapButton()
    {
        // A button counts only if a raycast at its centre comes back to that same button, which
        // drops those covered by another.
        var buttons = Launch.State<CanvasStack>().BackToFront
            .SelectMany(canvas => canvas.Node.AllInChildren<Button>())
            .Where(button => button.IsActive)
            .Select(button => (button.Node, Center: button.Node.Require<UiRect>().ScreenCenter))
            .Where(button => Pointer.Raycast(button.Center)?.Node.GetInParents<Button>()?.Node == button.Node)
            .ToList();
        var point = buttons.Count > 0 ? Pick(buttons).Center : AnyPoint();
        for (var taps = Pick([1, 1, 1, 2, 4]); taps > 0; taps--)
        {
            // The point is chosen once, so later taps land on whatever the first one brought up
            // there.
            game.Press(point);
            game.Step(dice.Next(2));
            game.Release(point);
            game.Step(dice.Next(3));
        }
    }

    /// <summary>Leaves the player paying, cooking or boarding for the next prank to interrupt.</summary>
    private void RunToZone()
    {
        if (Sight.IsOnFoot && Scenes.FindAll<PlayerTrigger>().FindAll(zone => zone.IsActive) is [_, ..] zones)
        {
            // The five seconds are counted in unscaled time, and end the run if the zone cannot be
            // reached.
            var (zone, end) = (Pick(zones), Time.Unscaled + 5);
            game.Follow(() => zone.Node.Position, until: () => zone.IsPlayerInTrigger || Time.Unscaled > end);
        }
    }

    /// <summary>
    /// Focus goes before the pause and returns after it, and the clock jumps in between, while the
    /// game is paused.
    /// </summary>
    private void Pause()
    {
        game.Engine.ReportFocus(false);
        game.Engine.ReportPause(true);
        game.Clock.Advance(AnyJump());
        game.Engine.ReportPause(false);
        game.Engine.ReportFocus(true);
    }

    private void Relaunch()
    {
        if (dice.Next(3) == 0)
        {
            game.KillAndRelaunch(AnyJump());
        }
        else
        {
            game.Relaunch(AnyJump());
        }
    }
}
