/*
 * Plays through paying for, unlocking and building constructions in small fixture restaurants, and
 * checks the wallet, triggers, camera, log and the places where people end up. A test either walks
 * the player onto a trigger and steps the game until the coins are paid, or calls Build to skip
 * the payment and look at what building brings about. The tests near the end place the owner
 * exactly where trouble is likeliest, with NearSideOfPad or FurthestSpotToward, and AssertApart
 * then checks that nobody appears on top of him.
 */
using Quorvale.Dev;
using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Tests;

public class BuildingTests
{
    /// <summary>
    /// The statue costs 100: 1000 coins leave 900 and unlock it, while 30 are all spent and leave
    /// 70 owed.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, 0)]
    [InlineData(30, 0, 70)]
    public void Standing_on_a_trigger_pays_what_the_wallet_allows(int coins, int left, int owed)
    {
        using var game = TestGame.InFixture("counter", coins);
        var statue = game.Construction("Statue");

        game.WalkTo(statue.UnlockTriggerPos);
        game.Wait(seconds: 5);

        Assert.Equal((left, owed, owed == 0), (game.Wallet.Coin, statue.ResidualCoinCount, statue.IsUnlocked));
        // The trigger stays on show while something is owed, and no coin object may be left over
        // from the payment.
        Assert.Equal((owed > 0, 0), (statue.IsUnlockTriggerShowing, game.CountOf("Coin")));
    }

    [Fact]
    public void Paying_speeds_up_and_starts_slowly_again_after_the_camera_has_been_away()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var payments = new List<int>();
        // Turns the falling balance into single payments: what has been spent so far, less what is
        // already listed. With 1 and 1 listed and 997 coins left, the next entry is 3 - 2 = 1.
        game.Wallet.OnDisplayCoinChanged += () => payments.Add(1000 - game.Wallet.Coin - payments.Sum());

        game.WalkTo(statue.UnlockTriggerPos);
        game.Until(() => payments.Contains(5));
        CameraHelper.ChangeFollowPosThenReset(Vector3.Zero, delayTime: 0, resetSecond: 2);
        // Stops just short of the two seconds after which the camera returns, so payment must
        // still be at rest.
        game.Wait(1.9f);
        Assert.Equal([1, 5], payments.Distinct());
        // Ten coins paid singly and one payment of 5 make 15, so hardly anything may be paid once
        // the camera has left.
        Assert.InRange(statue.PaidCoinCount, 15, 16);

        payments.Clear();
        // The cleared list starts with the sum paid so far, or the handler above would report that
        // sum again as one payment. The first new payment is therefore at index 1, and the total
        // still comes to 100.
        payments.Add(statue.PaidCoinCount);
        game.Until(() => statue.IsUnlocked);
        Assert.Equal((1, 100), (payments[1], payments.Sum()));
    }

    /// <summary>A chase that ends with him on a pad: it takes him as it stands, without his stepping off and on.</summary>
    [Fact]
    public void A_pad_takes_the_owner_who_stands_on_it_when_his_chase_is_over()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        game.WalkTo(statue.UnlockTriggerPos);
        game.Until(() => statue.PaidCoinCount > 0);

        game.Player.StartArrest();
        game.Wait(1);
        // Read a second into the chase, so a payment that was under way when it began does not
        // count against the pad.
        var paid = statue.PaidCoinCount;
        game.Wait(1);
        Assert.Equal(paid, statue.PaidCoinCount);

        game.Player.StopArrest(false);
        game.Until(() => statue.IsUnlocked, seconds: 10);
    }

    [Fact]
    public void A_timed_ad_comes_while_the_player_steers_and_a_pad_after_it_goes_on_paying()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var remote = ABManager.GetABDict();
        (remote["PASSIVE_AD_ENABLE"], remote["PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT"]) = (true, 0L);
        // Five seconds between ads make them come during the steering. The interval goes up to 120
        // below, so that another ad does not interrupt the walk to the statue.
        remote["PASSIVE_AD_AFTER_PASSIVE_INTERVAL_1"] = 5L;
        var shown = 0;
        game.Ads.Interstitials.Displayed += _ => shown++;

        // Thirty seconds of steering round and round, the finger never lifted.
        var thumb = new Vector2(360, 620);
        game.Press(thumb);
        game.Step();
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            // At 60 frames a second the finger turns one radian per second, so it goes round
            // nearly five times and never rests.
            var turn = frame / 60f;
            game.Move(thumb + (new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 80));
            game.Step();
        }

        Assert.True(shown >= 1, $"{shown} timed ads in thirty seconds of steering");
        remote["PASSIVE_AD_AFTER_PASSIVE_INTERVAL_1"] = 120L;
        game.Release(thumb);
        game.WatchAd();

        var statue = game.Construction("Statue");
        game.WalkTo(statue.UnlockTriggerPos);
        game.Wait(5);
        Assert.True(statue.IsUnlocked);
    }

    [Fact]
    public void A_locked_construction_shows_as_a_ghost_only_while_the_player_is_on_its_trigger()
    {
        using var game = TestGame.InFixture("counter");
        var statue = game.Construction("Statue");
        var look = statue.FunctionObjectContainer.GetInChildren<MeshRenderer>()!;

        game.WalkTo(statue.UnlockTriggerPos);
        Assert.Equal((true, "Ghost"), (look.IsActive, look.Materials[0].Name));

        game.WalkTo(game.Construction("PorterPost").UnlockTriggerPos);
        // Standing on the next trigger hides the statue again. The porter stays hidden even with
        // the player on his post's trigger, so a worker is not shown as a ghost.
        Assert.Equal((false, false), (look.IsActive, game.Worker<Porter>("Porter_1").IsActive));

        game.Build("Statue");
        Assert.Equal((true, "Color"), (look.IsActive, look.Materials[0].Name));
    }

    [Fact]
    public void Running_dry_offers_the_coin_button_once_and_paying_resumes_with_new_coins()
    {
        using var game = TestGame.InFixture("counter", coins: 3);
        var hud = GameCenter.Instance.UIManager;
        hud.NoMoneyButtonUnlocked = true;

        game.WalkTo(game.Construction("Statue").UnlockTriggerPos);
        game.Wait(3);
        Assert.True(hud.IsNoCoinButtonShowing());
        // Three seconds on the trigger with an empty wallet give one entry, not one for each
        // attempt to pay.
        Assert.Equal(["no_coin:Statue"], game.Logged("game_construction", "construction_id"));

        // Each stay reports running dry; the achievement is reached once for good.
        game.WalkTo(game.Construction("Statue").UnlockTriggerPos - (Vector3.UnitZ * 3));
        Assert.False(hud.IsNoCoinButtonShowing());
        game.WalkTo(game.Construction("Statue").UnlockTriggerPos);
        game.Wait(3);
        Assert.Equal(["no_coin:Statue", "no_coin:Statue"], game.Logged("game_construction", "construction_id"));
        var achievement = $"{{\"achievement_id\":\"{GameCenter.Instance.RestaurantManager.CurrentRestaurantID}_Statue\"}}";
        Assert.Equal(1, game.CountInServiceLog($"analytics: unlock_achievement {achievement}"));

        // Together with the 3 coins already paid, 97 make up the price of 100. The player has not
        // moved, so payment has to resume without his stepping onto the trigger anew.
        game.Wallet.AddCoin(97, needSlowAction: false);
        game.Until(() => game.Construction("Statue").IsUnlocked, seconds: 5);
        Assert.False(hud.IsNoCoinButtonShowing());
    }

    [Fact]
    public void A_construction_is_offered_and_shown_once_all_that_comes_before_it_is_built()
    {
        // The cash desk and the crane are left out, and the grill needs both: after the desk alone
        // its trigger must stay hidden.
        using var game = TestGame.InFixture("counter", built: "CashierPost PorterPost ShrimpNet Statue Fountain");
        var grill = game.Construction("Grill");

        game.Build("CashDesk");
        Assert.False(grill.IsUnlockTriggerShowing);
        game.Build("Crane");

        Assert.True(grill.IsUnlockTriggerShowing);
        // A newly offered trigger is logged before the building that brought it about, because
        // offering happens within the build.
        Assert.Equal(
            ["trigger_show:Crane", "builded:CashDesk", "trigger_show:Grill", "builded:Crane"],
            game.Logged("game_construction", "construction_id"));
        game.Wait(1.5f);
        // The camera is away at the grill's trigger after 1.5 s, and must be back on the player
        // with its usual size after 3 s.
        Assert.False(CameraHelper.IsFollowingPlayer);
        game.Wait(1.5f);
        Assert.Equal((true, 13), (CameraHelper.IsFollowingPlayer, CameraHelper.MainCamera!.OrthographicSize));
    }

    [Theory]
    [InlineData("PorterPost", false)]
    [InlineData("Statue", true)]
    public void Hiring_a_worker_shows_the_worker_for_a_second(string id, bool staysOnPlayer)
    {
        using var game = TestGame.InFixture("counter");

        game.Build(id);
        Assert.Equal(staysOnPlayer, CameraHelper.IsFollowingPlayer);

        // Back before any pan to a newly offered trigger can begin.
        game.Wait(1.05f);
        Assert.True(CameraHelper.IsFollowingPlayer);
    }

    [Fact]
    public void Goods_that_arrive_while_a_construction_pops_in_end_up_on_their_slots()
    {
        using var game = TestGame.InFixture("counter");
        var stock = (StackStockPoint)game.Construction<ProcessingArea>("Grill").FoodStockPoint;

        game.Build("Grill");
        // Added in the same frame as the build, before the construction has finished popping in. A
        // slot position worked out at that moment must not leave the dish in the wrong place once
        // the second has passed.
        stock.Add(game.Pools.Place("Takoyaki", stock.Node.Position, Quaternion.Identity));
        game.Wait(1);

        Assert.Equal(0, Vector3.Distance(stock.CommodityPos, stock.Peek()!.Node.Position), tolerance: 1e-4f);
    }

    [Fact]
    public void What_was_paid_in_full_before_a_price_cut_builds_itself()
    {
        // The save has 90 coins paid but level 0. Loading it must be enough to build the statue,
        // since nobody walks to its pad and no frame is stepped here; the tip gain shows that its
        // effect applies too.
        using var game = TestGame.InFixture("opening", arrange: Saved.Construction("Statue", level: 0, paid: 90));

        Assert.Equal((1, 3), (game.Construction("Statue").Level, game.Restaurants.ConstructionManager.TipGain));
    }

    [Theory]
    [InlineData("a guest")]
    [InlineData("the owner")]
    public void Whoever_stands_where_a_construction_appears_is_put_on_the_nearest_open_floor(string who)
    {
        using var game = TestGame.InFixture("counter");
        var statue = game.Construction("Statue").Node.Position;
        var walker = who == "the owner" ? game.Player.Node : game.Restaurants.GuestManager.GetGuest().Node;
        // Slightly off the centre, so that one side is nearer than the others.
        walker.Position = statue + new Vector3(0.2f, 0, 0);
        game.Step();

        game.Build("Statue");
        game.Step();

        Assert.True(Launch.State<Pathfinder>().IsFree(walker.Position), $"{who} stands at {walker.Position}");
        // At least 1 away is clear of the statue, and at most 1.2 shows that the walker was not
        // sent further than needed.
        Assert.InRange(Vector3.Distance(statue, walker.Position), 1, 1.2f);
    }

    /// <summary>A walker hired onto the owner appears beside him, where neither is drawn over the other.</summary>
    [Fact]
    public void A_worker_hired_where_the_owner_stands_appears_apart_from_him()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk");
        var worker = game.Construction<NPCStation>("PorterPost").NPC.Node;
        var post = worker.Position;
        game.Player.Node.Position = post;
        game.Step();

        game.Build("PorterPost");

        Assert.True(Player.AreApart(game.Player.Node.Position, worker.Position, asSeen: true));
        // It is the worker who gives way; the owner must not be moved.
        Assert.Equal(post, game.Player.Node.Position);
        Assert.InRange(Vector3.Distance(post, worker.Position), 0.7f, 1.5f);
    }

    /// <summary>
    /// The owner pays from the furthest spot that the pad takes him on towards the worker it hires, or from its edge
    /// towards the table it builds, and stays there while guests sit.
    /// </summary>
    [Theory]
    [InlineData("belt", "CashDesk Fryer", "RevolvingTable_1")]
    [InlineData("counter", "CashDesk", "PorterPost")]
    [InlineData("counter", "CashDesk", "CashierPost")]
    [InlineData("belt", "CashDesk", "WaiterPost")]
    public void Nobody_that_a_construction_brings_appears_on_the_owner_who_paid_for_it(string fixture, string built, string id)
    {
        using var game = TestGame.InFixture(fixture, coins: 10000, built: built);
        var construction = game.Construction(id);
        var worker = (construction as NPCStation)?.NPC.Node;
        // A construction without a worker is a table, which is approached from the pad's near
        // edge. For a worker it is the furthest point at which the pad still takes the owner,
        // where the two would come closest.
        var spot = worker is null
            ? NearSideOfPad(construction, construction.FunctionObjectContainer)
            : FurthestSpotToward(game, construction, worker);

        game.WalkTo(spot, within: 0.05f);
        // WalkTo stops within 0.05 of the spot, so he is set on it exactly; the later check that
        // he has not moved compares for equality.
        game.Player.Node.Position = spot;
        game.Until(() => construction.IsUnlocked);
        game.Step();
        Assert.Equal(spot, game.Player.Node.Position);
        // For a table the list is empty and nothing is checked yet. Its guests come later, so the
        // loop below looks at those seated in each frame for 20 seconds.
        AssertApart(game, worker is null ? [] : [worker], asSeen: (construction as NPCStation)?.NPC is WalkingNPC);
        for (var end = Time.Now + 20; Time.Now < end; game.Step())
        {
            AssertApart(game, [.. game.Pools.ActiveGuests.Where(guest => guest.IsSitting).Select(guest => guest.Node)]);
        }
    }

    /// <summary>
    /// Where a person saw the owner stand on Korea's first table's pad and nothing was paid: his feet a little in front
    /// of it, towards the camera, so that his legs hide it. It takes him and is built in the time that its price takes,
    /// and the table appears clear of him, with nothing to move him aside.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    public void The_owner_whose_figure_covers_a_tables_pad_pays_for_the_table_and_stays_clear_of_it(float feetOffThePad)
    {
        var store = Installation.ArrivedIn("Restaurant_Korea", RestaurantList.Japan, TestGame.Content);
        using var game = new TestGame(TestGame.Options with { Store = store, Prepare = Shortcuts.WithoutInterruptions });
        game.UntilPlayable();
        game.Build("KimchiStation");

        // The camera shows where the table's pad has appeared, and then comes back.
        game.Wait(3);
        game.Until(() => CameraHelper.IsFollowingPlayer, seconds: 10);
        var table = game.Construction("DiningTable_1");
        var pad = table.UnlockTrigger.Node.Require<TriggerZone>().Footprint;
        var spot = pad.Center;
        // Moves from the pad's centre towards the camera by 0.01 at a time, so the feet end up at
        // the wanted distance or at most 0.01 beyond it.
        while (pad.DistanceTo(spot) < feetOffThePad)
        {
            spot -= Player.AwayFromCamera * 0.01f;
        }

        game.Wallet.AddCoin(1000, needSlowAction: false);
        var feet = new Vector3(spot.X, 0, spot.Y);
        game.Player.Node.Position = feet;

        // Price 45: half a second before the first coin, ten of 1 and seven of 5 a tenth apart.
        game.Wait(2.5f);
        // Ten of 1 and seven of 5 make 45. Seventeen payments a tenth apart after the first half
        // second take about 2.2 s, so 2.5 s leave little room for a late start.
        Assert.True(table.IsUnlocked, $"{table.ResidualCoinCount} left to pay with his feet at {feet}");
        game.Step();
        Assert.Equal(feet, game.Player.Node.Position);
        Assert.True(Launch.State<Pathfinder>().IsFree(feet), $"he stands in the table at {feet}");
    }

    /// <summary>
    /// Clamps the target to the pad's rectangle in the pad's own axes, then shrinks the result by a
    /// tenth to stay inside the edge. With a half size of 1 by 1, a target at (3, 0.5) becomes (1,
    /// 0.5) and then (0.9, 0.45).
    /// </summary>
    private static Vector3 NearSideOfPad(Construction construction, Node toward)
    {
        var pad = construction.UnlockTrigger.Node.Require<TriggerZone>().Footprint;
        var way = pad.ToLocal(Footprint.Flatten(toward.Position));
        var edge = pad.ToWorld(Vector2.Clamp(way, -pad.HalfSize, pad.HalfSize) * 0.9f);
        return new Vector3(edge.X, 0, edge.Y);
    }

    /// <summary>
    /// Asks the trigger zone itself, with the owner's own radius and reach, so the spot follows if
    /// either of them changes.
    /// </summary>
    private static Vector3 FurthestSpotToward(TestGame game, Construction construction, Node toward)
    {
        var owner = game.Player.Node.Require<Body>();
        var pad = construction.UnlockTrigger.Node.Require<TriggerZone>();
        var spot = pad.FurthestSpotToward(Footprint.Flatten(toward.Position), owner.Radius, owner.Reach);
        return new Vector3(spot.X, 0, spot.Y);
    }

    /// <param name="asSeen">Neither is drawn over the other, which a walker who appears beside the owner keeps to.</param>
    private static void AssertApart(TestGame game, List<Node> people, bool asSeen = false)
    {
        var owner = game.Player.Node.Position;
        // An empty list passes without checking anything, so a caller must make sure that there is
        // somebody to compare.
        foreach (var person in people)
        {
            Assert.True(
                Player.AreApart(person.Position, owner, asSeen),
                $"{person.Name} at {person.Position} is on the owner at {owner}");
        }
    }
}
