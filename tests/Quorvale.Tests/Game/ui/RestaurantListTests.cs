/*
 * Drives the travel list and the trips between restaurants through the real screens: which rows
 * show, where the list opens, what a returning player may collect and what remains of the
 * restaurant left behind. Tests set the scene with Visit, which travels to the named restaurants
 * one after another, or they tap a row's own button. Reading Driver, Hub or Restaurants launches
 * the game on first use, so nothing here starts it by hand. Rows are addressed by index, and index
 * 0 is Restaurant_Japan, where the game begins.
 */
using System.Runtime.CompilerServices;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class RestaurantListTests : ScreenTestBase
{
    private const string List = "SwitchRestaurantDialog/List";

    private float ScrollPosition => Driver.Widget(List).Require<ScrollView>().VerticalNormalizedPosition;

    [Fact]
    public void The_list_ends_with_the_next_locked_restaurant_and_rapid_taps_travel_once()
    {
        Build("CashDesk");
        Visit("Restaurant_Korea");
        Driver.Tap("MainUI/Travel");
        Assert.Equal(["Go", "Here", "Locked"], Rows(List).Select(row => Showing(row, "Go", "Here", "Locked")));
        Assert.Equal($"9%{I18N.Text("restaurant_completed_hint")}", TextOf(Rows(List)[0], "Completed"));
        // Only the last digit is left open, so the countdown from three hours may have lost at
        // most ten seconds since the departure.
        Assert.Matches(@"^02:59:5\d$", TextOf(Rows(List)[0], "Waiting"));
        Assert.Equal(I18N.Text("ready_in_key"), TextOf(Rows(List)[0].Find("Waiting")!, "Caption"));

        Hammer(Rows(List)[0].Find("Go")!);
        Driver.Settle();

        // The count of 2 is the trip to Korea plus one trip back. Had each of the three taps
        // travelled, it would be 4.
        Assert.Equal(("Restaurant_Japan", 2), (Restaurants.CurrentRestaurantID, Hub.Player.ChangeRestaurantTimes));
        Assert.True(Restaurants.ConstructionManager.IsConstructionUnlocked("CashDesk"));
        Assert.Equal((false, true), (Restaurants.IsChanging, Hub.Player.IsActive));
        Assert.Equal((true, false), (Scenes.IsLoaded("Restaurant_Japan"), Scenes.IsLoaded("Restaurant_Korea")));
        Assert.False(DialogManager.IsDialogLoaded<LoadingDialog>());
    }

    [Fact]
    public void A_full_list_promises_more_and_opens_on_the_current_restaurant()
    {
        Visit("Restaurant_Korea", "Restaurant_Thailand", "Restaurant_Undersea", "Restaurant_America");
        Driver.Tap("MainUI/Travel");

        // Six rows are the starting restaurant, the four visited ones and the closing ComingSoon
        // row.
        Assert.Equal((6, "ComingSoon"), (Rows(List).Length, Rows(List)[^1].Name));
        Assert.InRange(Rows(List)[3].Position.Y - Driver.Widget(List).Position.Y, -2, 2);

        // The drag starts on a Go button on purpose: it has to scroll the list to its end at 1
        // without also counting as a tap that travels.
        var go = Rows(List)[2].Find("Go")!.Require<UiRect>().ScreenCenter;
        Driver.Drag(go, go - new Vector2(0, 500));
        Driver.Wait(1);
        Assert.Equal((1, "Restaurant_America"), (ScrollPosition, Restaurants.CurrentRestaurantID));
    }

    [Fact]
    public void A_returning_player_is_welcomed_with_income_that_can_be_collected_once()
    {
        Driver.BuildEverything();
        Visit("Restaurant_Korea");
        Driver.Relaunch(away: TimeSpan.FromHours(4));
        Driver.UntilPlayable();
        Assert.Equal(I18N.Text("welcome_back_key"), Driver.TextOf("SwitchRestaurantDialog/Title"));

        // The player is in Korea and collects from Japan's row. Three taps must pay 727 once, and
        // the row then falls back to Waiting.
        Hammer(Rows(List)[0].Find("Collect")!);
        Driver.Wait(1.1f);

        Assert.Equal((727, 727), (Wallet.Coin, Wallet.DisplayCoin));
        Assert.Equal("Waiting", Showing(Rows(List)[0], "Collect", "Double", "Waiting"));
        Assert.Equal(
            ["showed", """collect_coin {"restaurant_id":"Restaurant_Japan"}"""], Reported("dialog_return_reward"));
    }

    [Theory]
    [InlineData("MainUI/Upgrade", "UpgradeDialog/Close")]
    [InlineData("MainUI/Travel", List)]
    public void A_list_opened_during_the_take_off_does_not_follow_into_the_next_restaurant(string button, string list)
    {
        Visit("Restaurant_Korea");
        Build("PufferResourceArea_1", "Statue");
        Driver.WalkTo(Restaurants.Entrance!.NextRestaurantTrigger!.Position);
        // The player is inactive from the take-off until the arrival, and the list has to be
        // opened inside that window.
        Driver.Until(() => !Hub.Player.IsActive);
        Driver.Tap(button);
        Assert.True(Driver.Shows(list));

        Driver.Until(() => Hub.Player.IsActive);

        Assert.Equal(("Restaurant_Thailand", false), (Restaurants.CurrentRestaurantID, Driver.Shows(list)));
    }

    [Fact]
    public void A_switch_that_fails_is_written_to_the_error_stream()
    {
        Driver.ExpectsFailures = true;

        Dialog<LoadingDialog>().Init("Restaurant_Atlantis").Show();
        Driver.Settle();

        Assert.Contains("Restaurant_Atlantis", Driver.Errors.ToString());
        // After the failure the switch is still marked as running and the loading dialog stays up.
        Assert.True(Restaurants.IsChanging && DialogManager.IsDialogShowing<LoadingDialog>());
    }

    [Fact]
    public void The_restaurant_left_behind_is_let_go_before_the_next_one_is_played()
    {
        // Scenes is read directly here, without the Hub property that would otherwise make this
        // engine current.
        Driver.Engine.MakeCurrent();
        var japan = WeaklyHeld(Scenes.FindAll<Construction>());
        Visit("Restaurant_Korea");

        // Without this check an empty array would let the next assertion pass for nothing. No
        // collection is forced here, so the trip itself has to lead to one.
        Assert.NotEmpty(japan);
        Assert.DoesNotContain(japan, root => root.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the enumerated objects lingers in the
    /// caller's frame and keeps them alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WeaklyHeld(IEnumerable<object> things) => [.. things.Select(thing => new WeakReference(thing))];

    private void Visit(params string[] restaurantIDs)
    {
        Hub.UIManager.IsReceivedFreeCoupon = true;
        Array.ForEach(restaurantIDs, Driver.TravelTo);
    }
}
