/*
 * Photographs the ads of one game in a fixed order: banner, interstitial before and after it can
 * be closed, each rewarded ad, and the attempt with none ready. Each full-screen ad is closed
 * before the next is asked for.
 */
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>The three kinds of ad, with every house ad once.</summary>
public sealed class AdShots : IShotSeries
{
    public string Name => "ads";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        game.BuildEverything();
        game.Until(() => game.Ads.Banners.OnScreen is not null);
        camera.Shoot("banner");

        game.Until(() => game.Ads.OnScreen is not null, seconds: 200);
        game.Wait(0.5f);
        camera.Shoot("interstitial");
        game.Until(() => game.Ads.OnScreen is { IsWatched: true });
        camera.Shoot("interstitial-closable");
        game.CloseAd();

        // The wait grows with each round, 1.5 s, then 2.5 s, so the ads are caught at different
        // moments.
        for (var i = 1; i <= Assets.All<HouseAd>().Count; i++)
        {
            ADHelper.TryShow(ADHelper.ManualADPlacementType.Debug);
            game.Wait(i + 0.5f);
            camera.Shoot($"rewarded-{i}");
            game.CloseAd();
        }

        // The load error is set before one more ad is shown and closed; the picture is of the
        // attempt after it.
        game.Ads.Rewarded.LoadError = AdErrorCode.NoFill;
        ADHelper.TryShow(ADHelper.ManualADPlacementType.Debug);
        game.CloseAd();
        ADHelper.TryShow(ADHelper.ManualADPlacementType.Debug);
        game.Settle();
        camera.Shoot("none-ready");
    }
}
