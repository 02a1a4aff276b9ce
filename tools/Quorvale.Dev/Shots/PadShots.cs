using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>
/// Every restaurant built one construction at a time, in the guide's order, with the owner walking up to each pad
/// on offer at each stage. The panels are held to the label layout at every stop; a picture is kept of each
/// restaurant's first stop and of every stop that fails.
/// </summary>
public sealed class PadShots : IShotSeries
{
    // Just outside the zone, on the side the camera sees, as a player who walks up to the pad stops.
    private const float StandOff = 1.8f;
    private const int Coins = 500_000;

    public string Name => "pads";

    public void Take(Photographer camera)
    {
        var game = camera.Play(Shortcuts.WithoutInterruptions);
        foreach (var restaurant in Shortcuts.RestaurantsOf(GameContent.Open()))
        {
            game.TravelTo(restaurant);
            Settle(game);

            // With coins in hand the main-line arrow points at what is to be built next.
            GameCenter.Instance.PackageManager.AddCoin(Coins, needSlowAction: false);
            var name = restaurant["Restaurant_".Length..].ToLowerInvariant();
            camera.Shoot($"{name}-start");
            var stops = 0;
            foreach (var (stage, next) in Stages(restaurant).Index())
            {
                foreach (var offered in Offered())
                {
                    StandBefore(game, offered);
                    camera.Check($"{name}-{stage}-{offered.ID}");
                    stops++;
                }

                game.Build(next);
            }

            Console.WriteLine($"  {name}: {stops} pads walked up to");
        }
    }

    private static Construction[] Offered() =>
        [.. GameCenter.Instance.RestaurantManager.ConstructionManager.ConstructionDict.Values
            .Where(construction => !construction.IsUnlocked && construction.IsUnlockTriggerShowing)];

    /// <summary>The guide's order first, then whatever it leaves out.</summary>
    private static List<string> Stages(string restaurant)
    {
        var all = GameCenter.Instance.RestaurantManager.ConstructionManager.ConstructionDict.Keys;
        var guide = Assets.Load<RestaurantData>(restaurant).Guide;
        return [.. guide.Concat(all.Except(guide))];
    }

    private static void StandBefore(GameDriver game, Construction construction)
    {
        var towardCamera = new Vector3(MathF.Sin(25 * MathF.PI / 180), 0, -MathF.Cos(25 * MathF.PI / 180));
        GameCenter.Instance.Player.Node.Position = construction.UnlockTriggerPos + (towardCamera * StandOff);
        Settle(game);
    }

    /// <summary>Waits out the camera's visit to a pad that a build has just offered, and its way back.</summary>
    private static void Settle(GameDriver game)
    {
        game.Wait(1.2f);
        game.Until(() => CameraHelper.IsFollowingPlayer, seconds: 10);
        game.Wait(1.5f);
    }
}
