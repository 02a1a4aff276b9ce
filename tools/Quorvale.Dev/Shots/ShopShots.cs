/*
 * Plays a fresh game with the shop open and watches one ad after another until the cycle's prize
 * appears, with pictures on the way. Each round needs the one before it, because the ads advance
 * the same game.
 */
namespace Quorvale.Dev;

/// <summary>One whole cycle of the shop's ladder.</summary>
public sealed class ShopShots : IShotSeries
{
    public string Name => "shop";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        game.Tap("MainUI/Shop");
        camera.Shoot("first-visit");

        game.BuildEverything();
        for (var ad = 1; ad <= StoreManager.AdsPerCycle; ad++)
        {
            // Moves the clock past the wait between ads, so that the Watch button can come back
            // without playing through it.
            game.Clock.Advance(TimeSpan.FromMinutes(ABManager.AccumulativeADCD()));
            game.Until(() => game.Shows("ShopDialog/Watch"));
            game.Tap("ShopDialog/Watch");
            game.WatchAd();
            game.Wait(2);
            if (ad == 3)
            {
                camera.Shoot("cooling-down");
            }
        }

        camera.Shoot("grand-prize");
        game.Tap("GetAdRewardDialog/Hint");
        game.Wait(2);
        camera.Shoot("won");
    }
}
