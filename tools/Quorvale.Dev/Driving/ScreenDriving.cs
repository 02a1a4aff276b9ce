using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>
/// Uses the game's screens as a player does. A path such as "ShopDialog/Watch" names a screen and then nodes, each
/// anywhere below the one before.
/// </summary>
public static class ScreenDriving
{
    /// <summary>Long enough for a dialog to pop in and for its lists to be laid out.</summary>
    private const float SettleSeconds = 0.35f;

    extension(GameDriver game)
    {
        public HouseAdNetwork Ads => game.Service<HouseAdNetwork>();

        public Node Widget(string path) =>
            Find(game, path) ?? throw new DriverException($"No screen has a widget '{path}'.");

        /// <summary>Whether the widget is loaded and active.</summary>
        public bool Shows(string path) => Find(game, path) is { IsActive: true };

        public string TextOf(string path) => game.Widget(path).Require<Label>().Text;

        /// <summary>Taps a widget that shows, and lets what it opens settle.</summary>
        public void Tap(string path)
        {
            game.Tap(game.Shows(path) ? game.Widget(path) : throw new DriverException($"'{path}' does not show."));
            game.Settle();
        }

        public void Settle() => game.Wait(SettleSeconds);

        /// <summary>Sits through the full-screen ad that is open, and closes it, unless a tap made earlier has closed it.</summary>
        public void WatchAd()
        {
            game.Until(() => game.Ads.OnScreen is null or { IsWatched: true });
            if (game.Ads.OnScreen is not null)
            {
                game.CloseAd();
            }
        }

        public void CloseAd()
        {
            game.Step(2);
            game.Tap(game.Ads.OnScreen?.Node.Find("Close") ?? throw new DriverException("No ad is open."));
            game.Until(() => game.Ads.OnScreen is null, seconds: 1);
            game.Step(2);
        }
    }

    private static Node? Find(GameDriver game, string path)
    {
        var names = path.Split('/');
        var screen = game.Engine.State<CanvasStack>().BackToFront.LastOrDefault(each => each.Node.Name == names[0]);
        return names.Skip(1).Aggregate(screen?.Node, (node, name) => node?.Find(name));
    }
}
