using System.Text.Json.Nodes;
using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

public class StoredRecordTests
{
    private const string Hub = GameCenter.SAVE_KEY;
    private const string Restaurants = RestaurantManager.SAVE_KEY;

    [Fact]
    public void A_first_save_writes_every_member_in_its_order()
    {
        using var game = TestGame.WithRecords(scene: null);
        var now = WallClock.UnixMilliseconds;

        GameCenter.Instance.Save();

        Assert.Equal("""{"player_save_model":{"level":1},"current_restaurant_id":-1}""", game.Store.GetString(Hub));
        Assert.Equal(
            """{"coin":0,"coupon":0,"atm_unlocked":false,"is_first_time_get_coin_by_ad":true}""",
            game.Store.GetString(PackageManager.SAVE_KEY));
        Assert.Equal(
            $$"""
            {"restaurants":null,"restaurant_dict":{
            "Restaurant_Japan":{{Entry("true")}},"Restaurant_Korea":{{Entry("false")}},
            "Restaurant_Thailand":{{Entry("false")}}},"special_guest_remaining_time":0,"speed_up_remaining_time":0,
            "restaurant_localization_type":2,"current_restaurant_id":"Restaurant_Japan"}
            """.ReplaceLineEndings(""),
            game.Store.GetString(Restaurants));

        string Entry(string unlocked) => $$$"""
            {"is_unlocked":{{{unlocked}}},
            "construction_manager_save_model":{"level_dict":{},"cashier_area_saved_coin_dict":{}},
            "npc_manager_save_model":{"level_dict":{}},"player_rewarded_init_coin":false,
            "last_colloect_offline_income_time":{{{now}}},"have_offline_income":false}
            """;
    }

    [Fact]
    public void Levels_part_payments_desk_coins_and_boosts_come_back_after_a_relaunch()
    {
        using var game = TestGame.InFixture("counter", coins: 60, "CashDesk Crane PorterPost", Saved.DeskCoins(250));
        game.Restaurants.ConstructionManager.UpgradeConstruction("Crane");
        game.WalkTo(game.Construction("Statue").UnlockTriggerPos);
        game.Until(() => game.Wallet.Coin == 0);
        game.Worker<Porter>("Porter_1").SetLevel2(2);
        game.Player.Upgrade();
        game.Restaurants.AddSpeedUpTime(100);

        game.Relaunch(away: TimeSpan.FromHours(1));
        game.UntilPlayable();

        var entry = JsonNode.Parse(game.Store.GetString(Restaurants))!["restaurant_dict"]!["counter"]!;
        Assert.Equal(
            """{"level":0,"paid_coin_count":20}""",
            entry["construction_manager_save_model"]!["level_dict"]!["Statue"]!.ToJsonString());
        Assert.Equal(
            """
            {"Cashier_1":{"is_unlocked":false,"level_1":1,"level_2":1},
            "Porter_1":{"is_unlocked":true,"level_1":1,"level_2":2}}
            """.ReplaceLineEndings(""),
            entry["npc_manager_save_model"]!["level_dict"]!.ToJsonString());
        Assert.Equal((2, 80), (game.Construction("Crane").Level, game.Construction("Statue").ResidualCoinCount));
        Assert.Equal((2, 2), (game.Player.Level, game.Worker<Porter>("Porter_1").Level2));
        Assert.Equal((250, 100), (game.Desk.CoinCount, game.CountOf("Coin")));
        Assert.InRange(game.Restaurants.SpeedUpEndTime - Time.Now, 95, 100);
    }

    [Fact]
    public void A_record_from_before_1_1_is_taken_over_once()
    {
        using var game = TestGame.WithRecords(
            scene: null,
            (Hub, """{"current_restaurant_id":1}"""),
            (Restaurants, """{"restaurants":[{"player_rewarded_init_coin":true},{"is_unlocked":true}]}"""));

        GameCenter.Instance.Save();

        var stored = JsonNode.Parse(game.Store.GetString(Restaurants))!;
        Assert.Equal("Restaurant_Korea", (string?)stored["current_restaurant_id"]);
        Assert.Null(stored["restaurants"]);
        Assert.True((bool)stored["restaurant_dict"]!["Restaurant_Japan"]!["player_rewarded_init_coin"]!);
        Assert.Equal(
            [true, true, false],
            game.Restaurants.LocalizedRestaurantSODict.Keys.Select(game.Restaurants.IsRestaurantUnlocked));
        Assert.EndsWith("\"current_restaurant_id\":-1}", game.Store.GetString(Hub));
    }

    [Theory]
    [InlineData("""{"current_restaurant_id":"Moon","restaurant_dict":{"Moon":{"is_unlocked":true}}}""")]
    [InlineData("""{"restaurant_dict":{"Moon":{},"Mars":{},"Venus":{}},"restaurant_localization_type":7}""")]
    public void Restaurants_that_are_not_in_the_list_are_kept_and_the_game_starts_in_the_first(string record)
    {
        using var game = TestGame.WithRecords(scene: null, (Restaurants, record));

        GameCenter.Instance.Save();

        var stored = JsonNode.Parse(game.Store.GetString(Restaurants))!["restaurant_dict"]!.AsObject();
        Assert.Equal(("Restaurant_Japan", 0), (game.Restaurants.CurrentRestaurantID, game.Restaurants.GetScore()));
        Assert.True(stored.ContainsKey("Moon") && stored.ContainsKey("Restaurant_Thailand"));
    }

    [Theory]
    [InlineData(Hub, "{broken")]
    [InlineData(Hub, """{"player_save_model":null}""")]
    [InlineData(Restaurants, "[]")]
    [InlineData(Restaurants, """{"restaurant_dict":{"Restaurant_Japan":null}}""")]
    [InlineData(Restaurants, """{"restaurants":[{"npc_manager_save_model":{"level_dict":{"Chef":null}}}]}""")]
    public void A_damaged_record_is_set_aside_and_the_others_are_read(string key, string text)
    {
        using var game = TestGame.WithRecords(scene: null, (key, text), (PackageManager.SAVE_KEY, """{"coin":77}"""));

        GameCenter.Instance.Save();

        Assert.Equal((text, 77), (game.Store.GetString(key + ".corrupt"), game.Wallet.Coin));
        Assert.Contains(key, game.Errors.ToString());
    }

    [Fact]
    public void Stored_numbers_beyond_what_the_game_can_use_are_held_to_it_once_read()
    {
        using var game = TestGame.WithRecords(GameContent.StartScene, (Restaurants, """
            {"restaurant_dict":{"counter":{"is_unlocked":true,"player_rewarded_init_coin":true,
            "construction_manager_save_model":{"level_dict":{"CashDesk":{"level":1,"paid_coin_count":0},
            "Crane":{"level":99,"paid_coin_count":-5},"PorterPost":{"level":1,"paid_coin_count":0}},
            "cashier_area_saved_coin_dict":{"CashDesk":-40}},
            "npc_manager_save_model":{"level_dict":{"Porter_1":{"is_unlocked":true,"level_1":-3,"level_2":99}}},
            "last_colloect_offline_income_time":9223372036854775807}},
            "special_guest_remaining_time":-7,"speed_up_remaining_time":1e12,
            "restaurant_localization_type":3,"current_restaurant_id":"counter"}
            """.ReplaceLineEndings("")));
        game.UntilPlayable();

        var crane = game.Construction("Crane");
        var porter = game.Worker<Porter>("Porter_1");
        Assert.Equal((crane.ConstructionSO!.MaxLevel, 0), (crane.Level, crane.PaidCoinCount));
        Assert.Equal((1, porter.NPCSO!.Level2MaxLevel), (porter.Level1, porter.Level2));
        Assert.Equal(0, game.Desk.CoinCount);
        Assert.InRange(game.Restaurants.OfflineCountDown("counter"), 0, RecordBounds.LatestUnixMilliseconds);
        Assert.InRange(game.Restaurants.SpeedUpEndTime - Time.Now, 1, RecordBounds.LongestBoostSeconds);
        Assert.False(game.Restaurants.IsSpecialGuestEnable);
        Assert.Single(game.Errors.ToString().Split('\n'), line => line.Contains("Crane.level"));
    }

    [Fact]
    public void The_wallet_stops_at_its_largest_amount_and_reads_a_negative_one_as_empty()
    {
        using var game = TestGame.WithRecords(scene: null, (PackageManager.SAVE_KEY, """{"coin":2147483600,"coupon":-500}"""));

        game.Wallet.AddCoin(246, needSlowAction: false);
        game.Wallet.AddADVoucher(1, needSlowAction: true);
        game.Wallet.AddDisplayADVoucher(1);
        GameCenter.Instance.Save();

        var wallet = game.Wallet;
        Assert.Equal((int.MaxValue, int.MaxValue), (wallet.Coin, wallet.DisplayCoin));
        Assert.Equal((1, 1), (wallet.ADVoucher, wallet.DisplayADVoucher));
        Assert.StartsWith("""{"coin":2147483647,"coupon":1,""", game.Store.GetString(PackageManager.SAVE_KEY));
    }

    [Fact]
    public void A_save_between_a_desks_registration_and_its_start_keeps_its_coins()
    {
        using var game = TestGame.WithRecords(scene: null, (Restaurants, """
            {"restaurant_dict":{"Restaurant_Japan":
            {"construction_manager_save_model":{"cashier_area_saved_coin_dict":{"CashDesk":40}}}}}
            """));
        Assets.Load<Template>("test-front").Instantiate();

        GameCenter.Instance.Save();
        game.Step();

        Assert.Contains("""{"CashDesk":40}""", game.Store.GetString(Restaurants));
        Assert.Equal(40, game.Desk.CoinCount);
    }
}
