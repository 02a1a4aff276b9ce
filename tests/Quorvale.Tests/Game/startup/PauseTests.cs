using System.Text.Json.Nodes;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class PauseTests
{
    private static PackageManager Wallet => GameCenter.Instance.PackageManager;

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    [Fact]
    public void A_pause_stores_its_own_event_and_a_resume_cancels_the_invitation()
    {
        using var game = new TestGame(TestGame.Options);
        var notifications = (LocalNotificationsStandIn)game.Service<ILocalNotifications>();
        game.UntilPlayable();
        Assert.Equal(0, game.CountInServiceLog("notifications: cancel"));

        game.Engine.ReportPause(true);
        var last = JsonNode.Parse(Preferences.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE))!.AsArray()[^1]!;
        Assert.Equal("app_life_cycle enter_background", $"{last["event"]} {last["label"]}");
        Assert.Equal("1", (string?)last["extra"]!["player_level"]);
        Assert.Equal((false, 1), (AppStatusPresenter.Instance.IsForegroundState, notifications.Scheduled.Count));

        game.Engine.ReportPause(false);
        Assert.Equal((true, 0), (AppStatusPresenter.Instance.IsForegroundState, notifications.Scheduled.Count));
    }

    [Fact]
    public void Closing_the_game_at_any_frame_of_the_start_loses_nothing()
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        game.BuildEverything();
        Wallet.AddCoin(777, needSlowAction: false);
        game.Relaunch();
        List<string> Records() =>
        [
            .. game.Store.Keys
                .Where(key => key.EndsWith("Manager") || key.EndsWith("Center"))
                .Select(key => game.Store.GetString(key)),
        ];
        var saved = Records();

        for (var frames = 0; frames < 12; frames++)
        {
            game.Step(frames);
            game.Relaunch();
            Assert.Equal(saved, Records());
        }
    }

    [Fact]
    public void A_kill_while_the_next_restaurant_loads_keeps_the_one_that_was_left()
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        game.BuildEverything();
        Wallet.AddCoin(777, needSlowAction: false);
        var (left, built) = (Restaurants.CurrentRestaurantID, Restaurants.ConstructionManager.GetUnlockedConstructionCount());
        var next = Restaurants.LocalizedRestaurantSODict.Keys.First(id => id != left);

        DialogManager.GetDialog<LoadingDialog>().Init(next).Show();
        game.Until(() => Restaurants.IsChanging);
        game.KillAndRelaunch();
        game.UntilPlayable();

        Assert.Equal(
            (left, 777, built),
            (Restaurants.CurrentRestaurantID, Wallet.Coin, Restaurants.ConstructionManager.GetUnlockedConstructionCount()));
    }

    [Theory]
    [InlineData("station")]
    [InlineData("worker")]
    [InlineData("owner")]
    public void An_upgrade_bought_outlives_a_kill_in_the_next_frame(string what)
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        game.BuildEverything();
        Wallet.AddCoin(1_000_000, needSlowAction: false);
        var station = Restaurants.ConstructionManager.ConstructionDict.Values.First(construction =>
            construction.Level < construction.ConstructionSO!.MaxLevel
            && construction.ConstructionSO.GetUpgradePrice(construction.Level) > 0);
        var worker = Restaurants.NPCManager.NpcDict.Values.First(npc => !npc.IsLevel1Max);
        int Level() => what switch
        {
            "station" => Restaurants.ConstructionManager.ConstructionDict[station.ID].Level,
            "worker" => Restaurants.NPCManager.NpcDict[worker.ID].Level1,
            _ => GameCenter.Instance.Player.Level,
        };
        var before = Level();

        Assert.True(what switch
        {
            "station" => Restaurants.ConstructionManager.UpgradeConstruction(station.ID),
            "worker" => Restaurants.NPCManager.TryUpgradeNPCLevel1(worker.ID),
            _ => Wallet.PayForUpgrade(GameCenter.Instance.Player.PlayerSo.GetUpgradePrice(before)),
        });
        if (what == "owner")
        {
            GameCenter.Instance.Player.Upgrade();
        }

        game.Step();
        game.KillAndRelaunch();
        game.UntilPlayable();

        Assert.Equal(before + 1, Level());
    }

    [Fact]
    public void A_damaged_store_is_told_to_the_player_who_goes_on_from_the_last_good_copy()
    {
        using var folder = new ScratchFolder();
        using (var earlier = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) }))
        {
            earlier.UntilPlayable();
            Wallet.AddCoin(777, needSlowAction: false);
            earlier.Engine.ReportPause(true);
        }

        File.WriteAllText(folder.File("prefs.db"), "Not a database any more.");
        using var game = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) });
        game.UntilPlayable();

        Assert.Equal(I18N.Text("save_damaged_restored"), game.TextOf("PromptDialog/Description"));
        Assert.Equal(777, Wallet.Coin);
        game.Tap("PromptDialog/Button0");
        Assert.False(game.Shows("PromptDialog"));
    }

    [Theory]
    [InlineData(true, "save_damaged_restored")]
    [InlineData(false, "save_record_salvaged")]
    public void Damaged_records_are_told_to_the_player_in_one_notice(bool hasSpare, string text)
    {
        using var folder = new ScratchFolder();
        using (var earlier = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) }))
        {
            earlier.UntilPlayable();
            Wallet.AddCoin(777, needSlowAction: false);
            earlier.Engine.ReportPause(true);
        }

        using (var damage = PreferenceStore.Open(folder.Path))
        {
            damage.HoldCopy();
            damage.SetString(PackageManager.SAVE_KEY, """{"coin":777,"coupon":[]}""");
            damage.SetString(UIManager.SAVE_KEY, "{");
        }

        if (!hasSpare)
        {
            File.Delete(folder.File("prefs.db.bak"));
        }

        using var game = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) });
        game.UntilPlayable();

        Assert.Single(Scenes.FindAll<PromptDialog>());
        Assert.Equal(I18N.Text(text), game.TextOf("PromptDialog/Description"));
        Assert.Equal(777, Wallet.Coin);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_to_the_player_once_and_made_up_for_later()
    {
        using var folder = new ScratchFolder();
        using var game = new TestGame(TestGame.Options with { Store = PreferenceStore.Open(folder.Path) });
        game.UntilPlayable();

        // Unlike a read-only folder, this stops the superuser too.
        var obstacle = Directory.CreateDirectory(folder.File("prefs.db-journal"));
        Wallet.AddCoin(777, needSlowAction: false);
        game.Engine.ReportPause(true);
        game.Engine.ReportPause(false);
        game.Wait(10);
        Assert.Single(Scenes.FindAll<PromptDialog>());
        Assert.Equal(I18N.Text("save_failed_text"), game.TextOf("PromptDialog/Description"));

        obstacle.Delete();
        game.Wait(5);
        Assert.Null(game.Store.SaveFailure);
        game.KillAndRelaunch();
        game.UntilPlayable();
        Assert.Equal(777, Wallet.Coin);
    }
}
