/*
 * Drives the upgrade dialog in a running game by tapping its buttons, then checks what is on
 * screen, in the wallet and in the upgraded levels. A test usually calls Open, which builds
 * stations and taps the HUD's upgrade button, then hands out coins and vouchers and picks rows by
 * index. Rows are held as nodes across upgrades, so the dialog has to update them in place. The
 * waits are part of what is tested: buying for a machine sends the dialog away for the camera, and
 * a button whose offer has just changed takes no tap at first.
 */
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class UpgradeDialogTests : ScreenTestBase
{
    /// <summary>
    /// Tests pick rows by index in the dialog's order: in the workers' list 0 is the player, 1 the
    /// porter and 2 the cashier.
    /// </summary>
    private const string Workers = "UpgradeDialog/Workers";
    private const string Machines = "UpgradeDialog/Machines";

    [Fact]
    public void Worker_rows_follow_the_sort_order_and_each_track_shows_its_own_offer()
    {
        Open("PorterPost");
        var (player, porter, cashier) = (Rows(Workers)[0], Rows(Workers)[1], Rows(Workers)[2]);

        Assert.Equal(("ByCoins", I18N.Text("free_key")), (Offer(player), TextOf(player, "ByCoins")));
        // The porter's row holds two tracks with an offer each, so Offer is asked about one track
        // at a time.
        Assert.Equal(("ByCoins", "20"), (Offer(porter.Find("Track1")!), TextOf(porter, "ByCoins")));
        Assert.Equal("ByAd", Offer(porter.Find("Track2")!));
        Assert.Equal(("???", "Locked"), (TextOf(cashier, "Name"), Showing(cashier, "Tracks", "Locked")));
        Assert.Equal(Color.Black, cashier.Find("Icon")!.Require<Image>().Color);

        // The post is built while the dialog is open, and the row fetched earlier is read again,
        // so the unlocking must show on that same node.
        Build("CashierPost");
        Driver.Tap("UpgradeDialog/WorkerTab");
        Assert.Equal(("Track1", ""), (Showing(cashier, "Track1", "Track2"), Offer(cashier)));
    }

    [Fact]
    public void A_machine_goes_from_coins_to_an_ad_to_its_top_level_and_the_dialog_returns_each_time()
    {
        Open("OctopusResourceArea");
        Driver.Tap("UpgradeDialog/MachineTab");
        Assert.Equal([I18N.Text("build_octopus_crane"), "???"], Rows(Machines).Select(row => TextOf(row, "Name")));
        var crane = Rows(Machines)[0];
        GiveCoins(200);
        GiveVouchers(2);

        // The first pass costs 80 of the 200 coins and the second one of the 2 vouchers, which
        // leaves the 120 coins and 1 voucher checked at the end.
        foreach (var (offer, level) in new[] { ("ByCoins", 2), ("ByAd", 3) })
        {
            Assert.Equal(offer, Offer(crane));
            // On the second pass the button has just turned from coins to an ad and takes no tap
            // until it has been in sight a second; without this wait the hammering could buy
            // nothing.
            Driver.Wait(1);
            Hammer(crane.Find(offer)!);
            Driver.Wait(1.5f);
            // The row must still be away 1.5 seconds after the hammering and back within one
            // second more, which bounds the camera's trip from both sides.
            Assert.False(crane.IsActive);
            Driver.Until(() => crane.IsActive, seconds: 1);
            Driver.Settle();
            Assert.Equal($"{I18N.Text("upgrade_level")}{level}", TextOf(crane, "Level"));
        }

        Assert.Equal(("Max", 120, 1), (Offer(crane), Wallet.Coin, Wallet.ADVoucher));
    }

    [Theory]
    [InlineData(0, "ByCoins", 3, 450, 3)]
    [InlineData(2, "ByAd", 5, 500, 2)]
    public void Rapid_taps_buy_the_player_one_level(int head, string button, int level, int coins, int vouchers)
    {
        // Runs head + 1 times from level 1. Head 0 gives level 2, where the next level costs 50
        // coins (500 to 450); head 2 gives level 4, where it costs one voucher (3 to 2).
        for (var i = 0; i <= head; i++)
        {
            Hub.Player.Upgrade();
        }

        Open();
        GiveCoins(500);
        GiveVouchers(3);

        Hammer(Rows(Workers)[0].Find(button)!);

        Assert.Equal((level, coins, vouchers), (Hub.Player.Level, Wallet.Coin, Wallet.ADVoucher));
        Assert.True(Dialog<UpgradeDialog>().IsShowing);
    }

    [Theory]
    [InlineData(0, 49)]
    [InlineData(1, 19)]
    public void One_coin_short_brings_the_toast_and_changes_nothing(int row, int coins)
    {
        // Leaves level 1, whose offer is free, for level 2, whose offer costs 50 coins. The
        // porter's first track costs 20, so 49 and 19 are each one short.
        Hub.Player.Upgrade();
        Open("PorterPost");
        GiveCoins(coins);

        Driver.Tap(Rows(Workers)[row].Find("ByCoins")!);

        Assert.Equal(I18N.Text("no_coin_hint_key"), Driver.TextOf("WeakTipDialog/Message"));
        Assert.Equal((coins, 2, 1), (Wallet.Coin, Hub.Player.Level, Restaurants.NPCManager.NpcDict["Porter_1"].Level1));
        Assert.True(Dialog<UpgradeDialog>().IsShowing);
    }

    /// <summary>The ad button clicks as every ad button does; only the coin button keeps silent.</summary>
    [Theory]
    [InlineData("Track1", "ByCoins", 0)]
    [InlineData("Track2", "ByAd", 1)]
    public void A_tap_for_a_worker_who_has_gone_offers_nothing_and_only_its_ad_button_clicks(
        string track, string button, int clicks)
    {
        Open("PorterPost");
        var porter = Rows(Workers)[1];
        GiveCoins(100);
        GiveVouchers(1);
        var vibrator = Driver.Service<AndroidStandIn>().Vibrator;
        // The row was fetched before its worker is destroyed and the dialog stays open, so the tap
        // below lands on a row whose worker no longer exists.
        Restaurants.NPCManager.NpcDict["Porter_1"].Node.Destroy();
        Driver.Settle();
        // Read just before the tap, so that vibrations from opening the dialog stay out of the
        // difference.
        var before = vibrator.Count;

        Driver.Tap(porter.Find(track)!.Find(button)!);

        Assert.Equal((before + clicks, 100, 1), (vibrator.Count, Wallet.Coin, Wallet.ADVoucher));
        Assert.Null(Driver.Service<HouseAdNetwork>().OnScreen);
        Assert.True(Dialog<UpgradeDialog>().IsShowing);
    }

    [Fact]
    public void The_red_dot_keeps_calling_until_the_machines_have_been_looked_at()
    {
        // Open is not used here because the dot has to be checked between the two builds, before
        // the dialog is first opened.
        Build("PufferResourceArea_1");
        Assert.False(Driver.Shows("MainUI/Upgrade/Dot"));
        Build("Grill");
        Assert.True(Driver.Shows("MainUI/Upgrade/Dot"));

        Driver.Tap("MainUI/Upgrade");
        Assert.True(Driver.Shows("UpgradeDialog/MachineTab/Dot"));
        // This visit never went to the machines' tab, so the dot must stay on; the next one does
        // and clears it.
        Driver.Tap("UpgradeDialog/Close");
        Assert.True(Driver.Shows("MainUI/Upgrade/Dot"));

        Driver.Tap("MainUI/Upgrade");
        Driver.Tap("UpgradeDialog/MachineTab");
        Driver.Tap("UpgradeDialog/Close");
        Assert.False(Driver.Shows("MainUI/Upgrade/Dot"));
    }

    /// <summary>The camera's return brings the lists back as they were left; an opening from the HUD starts at the top.</summary>
    [Fact]
    public void An_opening_from_the_hud_starts_at_the_top_and_the_return_after_the_camera_keeps_the_place()
    {
        Open("PorterPost", "OctopusResourceArea");
        // Both views are held, since the place must be kept in the tab in front and in the one
        // behind it. A position of 1 is the top of a list and 0 its bottom.
        var lists = new[] { Workers, Machines }.Select(list => Driver.Widget(list).Require<ScrollView>()).ToArray();
        Driver.Tap("UpgradeDialog/MachineTab");

        // This restaurant's lists are short: a low window makes them scroll.
        foreach (var view in lists.Select(list => list.Node.Require<UiRect>()))
        {
            // Raises the lower edge until a height of 60 is left: a view 400 high has that edge
            // moved up by 340.
            view.OffsetMin = view.OffsetMin with { Y = view.OffsetMin.Y + view.Height - 60 };
        }

        Array.ForEach(lists, list => list.VerticalNormalizedPosition = 0);
        Dialog<UpgradeDialog>().ShowUpgradeAni(Restaurants.ConstructionManager.GetConstruction("OctopusResourceArea")!.Node);
        Driver.Until(() => Dialog<UpgradeDialog>().IsShowing, seconds: 3);
        Assert.Equal([0f, 0f], lists.Select(list => list.VerticalNormalizedPosition));
        Driver.Tap("UpgradeDialog/Close");

        Driver.Tap("MainUI/Upgrade");
        Assert.Equal([1f, 1f], lists.Select(list => list.VerticalNormalizedPosition));
    }

    /// <summary>
    /// While the dialog is away for the camera, taps meant for it, on its close button over the special-guest button
    /// or on a row, reach neither the HUD nor the floor; back, its close button closes it at the first tap.
    /// </summary>
    [Fact]
    public void Taps_while_the_dialog_is_away_for_the_camera_reach_nothing_beneath_it()
    {
        Open("OctopusResourceArea", "RevolvingTable_1");
        Driver.Tap("UpgradeDialog/MachineTab");
        GiveCoins(200);
        // The points are taken while the dialog is up; the later taps go to points, not widgets,
        // and so land on whatever lies there at that moment.
        var spots = new[] { "UpgradeDialog/Close", "MainUI/SpecialGuests", "MainUI/Shop" }
            .Select(path => Driver.Widget(path).Require<UiRect>().ScreenCenter)
            .ToArray();
        var start = Hub.Player.Node.Position;

        Driver.Tap(Rows(Machines)[0].Find("ByCoins")!);
        Assert.False(Dialog<UpgradeDialog>().IsShowing);
        foreach (var spot in spots)
        {
            Driver.Tap(spot);
        }

        // If the drag got through to the floor, the player would end further from start than the
        // 0.01 allowed below.
        Driver.Drag(new Vector2(360, 700), new Vector2(360, 400));
        Assert.Equal((null, false), (Driver.Ads.OnScreen, DialogManager.IsDialogShowing<ShopDialog>()));
        Assert.Equal(0, Footprint.Flatten(Hub.Player.Node.Position - start).Length(), tolerance: 0.01);

        Driver.Until(() => Dialog<UpgradeDialog>().IsShowing, seconds: 2);
        Driver.Tap(spots[0]);
        Assert.False(Dialog<UpgradeDialog>().IsShowing);
    }

    /// <summary>
    /// A spot that turns from coins to an ad, or back, under a player who taps on takes no tap until it has been in
    /// sight a second: on a machine's row it comes back from the camera so, and the player's row turns at once.
    /// </summary>
    [Theory]
    [InlineData(Machines, 0, 2)]
    [InlineData(Workers, 0, 3)]
    public void A_button_that_turns_into_an_ad_under_the_finger_takes_no_tap_until_it_has_been_seen(
        string list, int row, int playerLevel)
    {
        // A player at level 3 buys level 4 with coins and is then offered an ad, so a single
        // purchase turns the button.
        while (Hub.Player.Level < playerLevel)
        {
            Hub.Player.Upgrade();
        }

        Open("OctopusResourceArea");
        Driver.Tap(list == Machines ? "UpgradeDialog/MachineTab" : "UpgradeDialog/WorkerTab");
        GiveCoins(500);
        var offer = Rows(list)[row];
        // Taken from the coin button before the purchase; the ad button later appears under this
        // same point.
        var spot = offer.Find("ByCoins")!.Require<UiRect>().ScreenCenter;

        Driver.Tap(spot);
        Driver.Until(() => Dialog<UpgradeDialog>().IsShowing && offer.IsActive, seconds: 3);
        Assert.Equal("ByAd", Offer(offer));
        // These taps come about 0.25, 0.5 and 0.75 seconds after the ad is offered, all within the
        // first second. The further 0.3 brings it to about 1.05, when the same tap must start the
        // ad.
        for (var tap = 0; tap < 3; tap++)
        {
            Driver.Wait(0.25f);
            Driver.Tap(spot);
        }

        Assert.Null(Driver.Ads.OnScreen);
        Assert.False(offer.Find("ByAd")!.Require<Button>().Interactable);
        Driver.Wait(0.3f);
        Driver.Tap(spot);
        Assert.NotNull(Driver.Ads.OnScreen);
    }

    /// <summary>
    /// Names which of the three offers a row shows. For a row with two tracks, pass the track's
    /// node instead.
    /// </summary>
    private static string Offer(Node row) => Showing(row, "ByCoins", "ByAd", "Max");

    /// <summary>
    /// Adds PufferResourceArea_1 after the stations asked for, so a call with no arguments still
    /// builds one. Call it before reading any rows.
    /// </summary>
    private void Open(params string[] built)
    {
        Build([.. built, "PufferResourceArea_1"]);
        Driver.Tap("MainUI/Upgrade");
    }
}
