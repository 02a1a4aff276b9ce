/*
 * Plays one game from its first second to the ad countdown and photographs the HUD on the way. The
 * steps share that game, so each picture depends on the taps and waits before it, and Boosts has
 * to leave no ad open.
 */
namespace Quorvale.Dev;

/// <summary>The HUD from the first frame to a finished restaurant.</summary>
public sealed class HudShots : IShotSeries
{
    public string Name => "hud";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        game.Wait(1);
        camera.Shoot("first-launch");

        game.BuildEverything();
        GameCenter.Instance.UIManager.ChangeNoCoinButtonState(true);
        game.Settle();
        camera.Shoot("free-offers");

        game.Tap("MainUI/GetCoins");
        camera.Shoot("coins-flying");

        Boosts(camera, game);
        game.Until(() => game.Shows("MainUI/AdCountdown"), seconds: 200);
        // Lets the countdown run a little, so the picture isn't of its first frame.
        game.Wait(2.5f);
        camera.Shoot("ad-countdown");
    }

    private static void Boosts(Photographer camera, GameDriver game)
    {
        // The button is not there at once, and the tap needs it on show.
        game.Until(() => game.Shows("MainUI/SpeedUp"), seconds: 60);
        game.Tap("MainUI/SpeedUp");
        game.Wait(1);
        camera.Shoot("rewarded-ad");
        game.WatchAd();
        game.Tap("MainUI/SpecialGuests");
        game.WatchAd();
        game.Wait(4);
        GameCenter.Instance.UIManager.ChangeNoCoinButtonState(true);
        game.Step();
        camera.Shoot("boosts-running");
    }
}
