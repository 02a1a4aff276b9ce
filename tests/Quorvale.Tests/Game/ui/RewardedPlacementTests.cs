/*
 * Checks, for each listed placement, that an ad broken off pays nothing and a watched one pays
 * exactly once, however often its button is tapped. Reach brings up the screen that holds the
 * button and returns it with a function that reads the value the reward changes. The test calls
 * that function before the ads, after the closed ad and after the watched one. The event log is
 * then compared to prove that only two ads were displayed.
 */
using Quorvale.Dev;
using static Game.Helper.ADHelper;

namespace Quorvale.Tests;

public sealed class RewardedPlacementTests : ScreenTestBase
{
    /// <summary>With everything built the score is 8 of 11, which is worth 65 coins.</summary>
    [Theory]
    [InlineData(ManualADPlacementType.NpcUpgrade, 1)]
    [InlineData(ManualADPlacementType.PlayerUpgrade, 1)]
    [InlineData(ManualADPlacementType.ConstructionUpgrade, 1)]
    [InlineData(ManualADPlacementType.UseAtm, 65)]
    [InlineData(ManualADPlacementType.GetCoinButton, 65)]
    [InlineData(ManualADPlacementType.VipGuest, 300)]
    [InlineData(ManualADPlacementType.NpcSpeedUp, 300)]
    [InlineData(ManualADPlacementType.GetOfflineIncome, 2 * 727)]
    [InlineData(ManualADPlacementType.GetAdReward, 65)]
    public void A_button_pays_once_for_a_watched_ad_and_nothing_for_a_broken_off_one(
        ManualADPlacementType placement, int reward)
    {
        Driver.BuildEverything();
        Wallet.IsFirstTimeGetCoinByAd = false;
        var (button, measure) = Reach(placement);
        // Read only after Reach, whose preparations can change the value: for PlayerUpgrade they
        // raise the level to 4, so the ad must bring it to 5.
        var before = measure();

        Hammer(button);
        Driver.CloseAd();
        Assert.Equal(before, measure());

        // After the broken-off ad the button may be hidden and the next ad not yet loaded. Tapping
        // before both are back would show nothing.
        Driver.Until(() => button.IsActive && IsReady(ADPlacement.Manual), seconds: 45);
        Hammer(button);
        Driver.WatchAd();

        Assert.Equal(before + reward, measure());
        var refer = $$"""{"refer":"{{placement.ToDescription()}}"}""";
        // Six taps in all leave two display events, so the extra taps of each round opened no
        // further ad.
        Assert.Equal(
            [$"display {refer}", $"break {refer}", $"display {refer}", $"rewarded {refer}"],
            Reported("game_ad_manual"));
    }

    /// <summary>
    /// A boost that has ended or never begun counts as 0, so a fresh one measures as its full
    /// length. Rounding absorbs the few frames since the grant: 299.8 seconds left reads as 300.
    /// </summary>
    private static int SecondsUntil(float time) => (int)MathF.Round(Math.Max(time - Time.Now, 0));

    /// <summary>
    /// The measure is a function and not a number because the test reads it three times. The last
    /// arm serves GetAdReward, and would also catch a placement added to the theory without an arm
    /// of its own.
    /// </summary>
    private (Node Button, Func<int> Measure) Reach(ManualADPlacementType placement) => placement switch
    {
        ManualADPlacementType.NpcUpgrade =>
            (InUpgrades("Workers/Track2/ByAd"), () => Restaurants.NPCManager.NpcDict["Porter_1"].Level2),
        ManualADPlacementType.PlayerUpgrade => (PlayerAdButton(), () => Hub.Player.Level),
        ManualADPlacementType.ConstructionUpgrade =>
            (CraneAdButton(), () => Restaurants.ConstructionManager.GetConstruction("OctopusResourceArea")!.Level),
        ManualADPlacementType.UseAtm => (OnHud("CashMachine"), () => Wallet.Coin),
        ManualADPlacementType.GetCoinButton => (GetCoinsButton(), () => Wallet.Coin),
        ManualADPlacementType.VipGuest => (OnHud("SpecialGuests"), () => SecondsUntil(Restaurants.SpecialGuestEndTime)),
        ManualADPlacementType.NpcSpeedUp => (OnHud("SpeedUp"), () => SecondsUntil(Restaurants.SpeedUpEndTime)),
        ManualADPlacementType.GetOfflineIncome => (DoubleIncomeButton(), () => Wallet.Coin),
        _ => (ShopButton(), () => Wallet.Coin),
    };

    private Node OnHud(string button)
    {
        // These buttons may take a while to appear, so the widget is fetched only once it shows.
        Driver.Until(() => Driver.Shows($"MainUI/{button}"), seconds: 45);
        return Driver.Widget($"MainUI/{button}");
    }

    private Node InUpgrades(string button)
    {
        Driver.Tap("MainUI/Upgrade");
        return Driver.Widget($"UpgradeDialog/{button}");
    }

    private Node PlayerAdButton()
    {
        // Upgrades directly, without an ad, until level 4; a player already there is left alone.
        while (Hub.Player.Level < 4)
        {
            Hub.Player.Upgrade();
        }

        return InUpgrades("PlayerRow/ByAd");
    }

    private Node CraneAdButton()
    {
        Restaurants.ConstructionManager.GetConstruction("OctopusResourceArea")!.Upgrade();
        Driver.Tap("MainUI/Upgrade");
        // The crane's button is on the machine tab, so the tab is opened before the widget is
        // fetched.
        Driver.Tap("UpgradeDialog/MachineTab");
        return Driver.Widget("UpgradeDialog/Machines/ByAd");
    }

    private Node GetCoinsButton()
    {
        Hub.UIManager.ChangeNoCoinButtonState(true);
        return OnHud("GetCoins");
    }

    private Node DoubleIncomeButton()
    {
        Hub.UIManager.OnRestaurantChanged();
        Driver.Tap("MainUI/Travel");
        // Moves past the three-hour wait while the dialog is already open. The short wait after it
        // runs the frames in which the open list notices.
        Driver.Clock.Advance(TimeSpan.FromHours(3.1));
        Driver.Wait(1.1f);
        return Driver.Widget("SwitchRestaurantDialog/Double");
    }

    private Node ShopButton()
    {
        Driver.Tap("MainUI/Shop");
        return Driver.Widget("ShopDialog/Watch");
    }
}
