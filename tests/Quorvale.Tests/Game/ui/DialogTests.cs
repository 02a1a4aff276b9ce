/*
 * Checks how dialogs open, close and take touches, and how they act on the wallet, saved values
 * and game time. Tests drive a running game through the members of the base class and mostly get a
 * dialog from the Dialog helper, which returns the loaded instance or loads a new one. Others
 * reach a dialog by building something or by pressing a HUD button. Waits are short and exact,
 * since many assertions fall in the middle of an animation.
 */
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class DialogTests : ScreenTestBase
{
    /// <summary>
    /// The second column is judged right after Show and the third right after Dismiss, before time
    /// moves. A dialog that is "fading" on the way out is still partly visible when Dismiss
    /// returns.
    /// </summary>
    [Theory]
    [InlineData(nameof(ShopDialog), "at once", "hidden")]
    [InlineData(nameof(UpgradeDialog), "fading", "hidden")]
    [InlineData(nameof(SwitchRestaurantDialog), "fading", "hidden")]
    [InlineData(nameof(SettingDialog), "growing", "hidden")]
    [InlineData(nameof(CollectCoinDialog), "growing", "hidden")]
    [InlineData(nameof(WeakTipDialog), "growing", "fading")]
    [InlineData(nameof(GetAdRewardDialog), "at once", "destroyed")]
    [InlineData(nameof(ErrorDialog), "fading", "destroyed")]
    [InlineData(nameof(RecommendGameDialog), "fading", "destroyed")]
    [InlineData(nameof(ScoringDialog), "growing", "destroyed")]
    [InlineData(nameof(GetFreeCouponDialog), "growing", "destroyed")]
    public void Each_dialog_comes_and_goes_in_its_style_while_game_time_stands(string key, string comes, string goes)
    {
        Play();
        // With the time scale at zero, a fade tied to game time would stand still and the opacity
        // could not reach 1 in the 0.25 s below.
        Time.Scale = 0;
        var dialog = Assets.Load<Template>(key).Instantiate<BaseDialog>();
        var opacity = dialog.Node.Require<OpacityGroup>();
        Assert.Equal((0, false), (opacity.Alpha, dialog.IsShowing));

        dialog.Show();
        // Scale is looked at before opacity: one child at zero scale counts as growing, even if
        // the dialog is transparent as well.
        var isShrunk = dialog.Node.Children.Any(child => child.LocalScale == Vector3.Zero);
        Assert.Equal(comes, isShrunk ? "growing" : opacity.Alpha == 0 ? "fading" : "at once");

        Driver.Wait(0.25f);
        // A second Show on an open dialog must not restart its entrance, so the opacity has to be
        // 1 directly after the call.
        dialog.Show();
        Assert.Equal(1, opacity.Alpha, 3);

        dialog.Dismiss();
        Assert.Equal(goes, !dialog.IsAlive ? "destroyed" : opacity.Alpha == 0 ? "hidden" : "fading");
        // Whichever way the dialog leaves, 0.15 s later it may no longer catch touches at this
        // point.
        Driver.Wait(0.15f);
        Assert.Null(Pointer.Raycast(new Vector2(360, 900)));
    }

    [Fact]
    public void A_destroyed_dialog_is_loaded_afresh_and_a_hidden_one_is_reused()
    {
        var (error, settings) = (Dialog<ErrorDialog>(), Dialog<SettingDialog>());
        error.Show();
        settings.Show();

        // Dismissing all leaves each dialog to its own way of closing: the error dialog is
        // destroyed, so the next request makes a new instance, while the settings stay loaded and
        // come back as the same object.
        DialogManager.DismissAllDialog();

        Assert.False(DialogManager.IsAnyDialogShowing());
        Assert.False(DialogManager.IsDialogLoaded<ErrorDialog>());
        Assert.NotSame(error, Dialog<ErrorDialog>());
        Assert.Same(settings, Dialog<SettingDialog>());
    }

    [Fact]
    public void A_toast_blocks_nothing_and_survives_being_shown_again_while_it_fades()
    {
        var toast = Dialog<WeakTipDialog>().SetDescribe("no_coin_hint_key");
        toast.Show();
        // After 2.4 s the toast is still showing, and the wait below allows it 0.2 s more, so it
        // ends by about 2.6 s.
        Driver.Wait(2.4f);
        Assert.True(toast.IsShowing);
        Assert.Null(Pointer.Raycast(Driver.Widget("WeakTipDialog/Toast").Require<UiRect>().ScreenCenter));

        Driver.Until(() => !toast.IsShowing, seconds: 0.2f);
        // Show is called as the fade-out has just begun. A second later the toast must still be
        // there, which would fail if the end of the old fade hid it.
        toast.Show();
        Driver.Wait(1);

        Assert.True(Driver.Shows("WeakTipDialog/Toast"));
    }

    [Fact]
    public void An_error_runs_its_retry_once_and_a_lost_network_holds_game_time()
    {
        var retries = 0;
        // Without an exception the dialog falls back on the default text. The callback is counted
        // so that repeated presses cannot start the retry twice.
        Dialog<ErrorDialog>().Init(e: null, () => retries++).Show();
        Driver.Settle();
        Assert.Equal(I18N.Text("error_default"), Driver.TextOf("ErrorDialog/Message"));
        Hammer(Driver.Widget("ErrorDialog/Confirm"));
        Assert.Equal(1, retries);

        // This form stops game time and shows a spinner in place of Confirm. The changed rotation
        // proves that the spinner turns even at time scale 0. Dismiss must set the scale back to
        // 1, or the game would stay frozen.
        Dialog<ErrorDialog>().InitNoNet("no_network_connected_try_later").Show();
        Driver.Settle();
        Assert.Equal((0, "Spinner"), (Time.Scale, Showing(Driver.Widget("ErrorDialog"), "Spinner", "Confirm")));
        Assert.NotEqual(Quaternion.Identity, Driver.Widget("ErrorDialog/Spinner").LocalRotation);

        Dialog<ErrorDialog>().Dismiss();
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// The first row meets all the conditions for asking. The others change one each: what is
    /// built, the server's shms value, or the stored rating.
    /// </summary>
    [Theory]
    [InlineData("PufferResourceArea_1", """{"shms":false}""", 0, true)]
    [InlineData("Grill", """{"shms":false}""", 0, false)]
    [InlineData("PufferResourceArea_1", """{"shms":true}""", 0, false)]
    [InlineData("PufferResourceArea_1", """{"shms":false}""", 1, false)]
    public void A_milestone_asks_for_a_rating_unless_one_was_given_or_the_server_forbids_it(
        string built, string config, int hasRated, bool asks)
    {
        // The answer is set while the host is being prepared, so it is there before the game
        // starts. The cast needs the embedded backend to be the registered transport.
        Play(prepare: host => ((EmbeddedBackend)host.Services.Get<IHttpTransport>()).Answers.Set("app_config", config));
        GameHelper.SetPlayerPrefForInt(ScoringDialog.HasScoredKey, hasRated);

        Build(built);

        Assert.Equal(asks, DialogManager.IsDialogShowing<ScoringDialog>());
    }

    /// <summary>
    /// Rate reports "later" too, after "click_rate", so that event alone does not mean a refusal.
    /// The stored value tells the two buttons apart.
    /// </summary>
    [Theory]
    [InlineData("Rate", 1, new[] { "showed", "click_rate", "later" })]
    [InlineData("Later", 0, new[] { "showed", "later" })]
    public void The_rating_prompt_remembers_only_a_rating(string button, int stored, string[] events)
    {
        Dialog<ScoringDialog>().Show();
        Driver.Settle();

        Driver.Tap($"ScoringDialog/{button}");

        Assert.Equal(stored, GameHelper.GetPlayerPrefForInt(ScoringDialog.HasScoredKey, 0));
        Assert.Equal(events, Reported("dialog_rate_alert"));
    }

    /// <summary>
    /// The expected shares for 25 are ten: nine of 25 / 10 = 2 make 18, and the remaining one
    /// brings 7. Three coins land as three shares of 1. Zero coins must not raise the event at all,
    /// since even a change of 0 would be recorded.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    public void Flying_coins_raise_the_counter_share_by_share(int coins, int[] shares)
    {
        List<int> landed = [];
        // The displayed total less the sum recorded so far is the latest rise, provided the
        // counter starts at 0. After two landings of 2, a display of 6 records 6 - 4 = 2.
        Wallet.OnDisplayCoinChanged += () => landed.Add(Wallet.DisplayCoin - landed.Sum());

        CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, coins);
        // Nothing has landed at 0.75 s and everything has by 1.05 s. Meanwhile the flight leaves
        // this point free for touches.
        Driver.Wait(0.75f);
        Assert.Empty(landed);
        Assert.Null(Pointer.Raycast(new Vector2(360, 780)));
        Driver.Wait(0.3f);

        // Sorted, so the check does not depend on which share lands first.
        Assert.Equal(shares, landed.Order());
        Assert.Equal(Driver.Widget("MainUI/CoinIcon").Position, Driver.Widget("CollectCoinDialog/CoinIcon").Position);
        Assert.Equal($"{coins}", Driver.TextOf("MainUI/Coins"));
    }

    /// <summary>The banner takes the lowest band of the screen, and it lies over every dialog.</summary>
    [Theory]
    [InlineData(nameof(MainUI))]
    [InlineData(nameof(UpgradeDialog))]
    [InlineData(nameof(SwitchRestaurantDialog))]
    [InlineData(nameof(ShopDialog))]
    [InlineData(nameof(SettingDialog))]
    [InlineData(nameof(GetFreeCouponDialog))]
    [InlineData(nameof(ScoringDialog))]
    [InlineData(nameof(ErrorDialog))]
    [InlineData(nameof(RecommendGameDialog))]
    public void No_button_or_list_reaches_under_the_banner(string key)
    {
        const float BannerTop = 168;
        Build("PufferResourceArea_1");
        Hub.UIManager.OnRestaurantChanged();
        // The no-coin state brings up the GetCoins button, so that it is measured with the rest.
        Hub.UIManager.ChangeNoCoinButtonState(true);
        Assert.True(ADHelper.TryShowBanner(isTemp: false));
        Open(key);
        Driver.Settle();

        var screen = Driver.Widget(key);
        // Gathers the active buttons outside scroll views, and the active lists themselves: a
        // button in a list moves with the content, so the list's own area is what counts. Areas as
        // high as the screen are left out, as they cannot help reaching under the banner.
        var pressable = screen.AllInChildren<Button>()
            .Where(button => button.Node.IsActive && button.Node.GetInParents<ScrollView>() is null)
            .Select(button => button.Node)
            .Concat(screen.AllInChildren<ScrollView>().Where(list => list.Node.IsActive).Select(list => list.Node))
            .Select(node => (node.Name, Area: node.Require<UiRect>()))
            .Where(each => each.Area.Height < Screen.Height);
        // Y grows upwards, so the centre less half the height is the lower edge. A button centred
        // at 200 and 60 high ends at 170 and passes; one 80 high ends at 160 and fails.
        Assert.All(pressable, each => Assert.True(
            each.Area.ScreenCenter.Y - (each.Area.Height / 2) >= BannerTop, $"{each.Name} reaches under the banner"));
    }

    [Fact]
    public void The_free_voucher_is_given_once()
    {
        // The second visit shows the dialog again after a claim. Neither the repeated presses
        // within a visit nor the second visit may add to the one voucher.
        for (var visit = 0; visit < 2; visit++)
        {
            Dialog<GetFreeCouponDialog>().Show();
            Driver.Settle();
            Hammer(Driver.Widget("GetFreeCouponDialog/Claim"));
            Driver.Wait(1.1f);
        }

        Assert.Equal((1, "1"), (Wallet.ADVoucher, Driver.TextOf("MainUI/Vouchers")));
    }

    /// <summary>
    /// Brings up the named screen through its HUD button where this switch has one, otherwise by
    /// showing the dialog itself. MainUI is already up. The default arm serves RecommendGameDialog,
    /// so a new key needs its own case or it would open that dialog.
    /// </summary>
    private void Open(string key)
    {
        switch (key)
        {
            case nameof(MainUI):
                break;
            case nameof(UpgradeDialog):
                Driver.Tap("MainUI/Upgrade");
                break;
            case nameof(SwitchRestaurantDialog):
                Driver.Tap("MainUI/Travel");
                break;
            case nameof(ShopDialog):
                Driver.Tap("MainUI/Shop");
                break;
            case nameof(SettingDialog):
                Driver.Tap("MainUI/Settings");
                break;
            case nameof(ErrorDialog):
                Dialog<ErrorDialog>().Init(e: null, configButtonCallBack: null).Show();
                break;
            case nameof(GetFreeCouponDialog):
                Dialog<GetFreeCouponDialog>().Show();
                break;
            case nameof(ScoringDialog):
                Dialog<ScoringDialog>().Show();
                break;
            default:
                Dialog<RecommendGameDialog>().Show();
                break;
        }
    }
}
