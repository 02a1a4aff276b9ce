/*
 * Follows one game from its first restaurant to the last, then relaunches it after an absence. The
 * restaurants are taken in the order of the manager's dictionary: the second is reached through
 * the loading screen, the others by TravelTo. With fewer than two there is nowhere to go and no
 * picture is taken.
 */
namespace Quorvale.Dev;

/// <summary>The way to another restaurant, the gift on arrival, and the restaurant list.</summary>
public sealed class TravelShots : IShotSeries
{
    public string Name => "travel";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        var restaurants = GameCenter.Instance.RestaurantManager.LocalizedRestaurantSODict.Keys.ToList();
        if (restaurants.Count < 2)
        {
            return;
        }

        game.BuildEverything();
        Depart(camera, game, restaurants[1]);

        game.Until(() => !DialogManager.IsDialogLoaded<LoadingDialog>());
        var startingCoins = GameCenter.Instance.RestaurantManager.CurrentRestaurantSO.initCoinPos;
        // Walks towards the starting coins until the gift dialog interrupts.
        game.Follow(() => startingCoins, until: DialogManager.IsDialogShowing<GetFreeCouponDialog>);
        game.Settle();
        camera.Shoot("free-voucher");
        game.Tap("GetFreeCouponDialog/Claim");
        // A quarter of a second catches the voucher in flight; the longer wait below lets it land.
        game.Wait(0.25f);
        camera.Shoot("voucher-flying");
        game.Wait(1);
        game.Tap("MainUI/Travel");
        camera.Shoot("list");
        game.Tap("SwitchRestaurantDialog/Close");

        restaurants.Skip(2).ToList().ForEach(game.TravelTo);
        game.Tap("MainUI/Travel");
        camera.Shoot("list-complete");

        game.Relaunch(away: TimeSpan.FromHours(4));
        game.UntilPlayable();
        game.Settle();
        camera.Shoot("welcome-back");
    }

    /// <summary>The switch is over in a few frames, so they are made long enough for the screen to fade in.</summary>
    private static void Depart(Photographer camera, GameDriver game, string restaurantID)
    {
        var usualFrame = game.FrameSeconds;
        DialogManager.GetDialog<LoadingDialog>().Init(restaurantID).Show();
        // Two frames of 0.1 s give the screen 0.2 s of game time. The usual length is put back
        // afterwards, or every later wait would run in coarse frames.
        game.FrameSeconds = 0.1f;
        game.Step(2);
        camera.Shoot("loading");
        game.FrameSeconds = usualFrame;
    }
}
