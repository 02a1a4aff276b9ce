/*
 * Runs whole restaurants and judges them by what the guests pay, which shows what they ate. Each
 * test picks a fixture (counter, belt or buffet), builds the stations it needs, and lets guests
 * come for a set time. RecordBills must be called before the guests whose bills matter have paid,
 * and KeepCooked supplies the named stations. The rest is read from the pools, the desk and the
 * pipeline manager.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

// The fixtures' dishes cost 1, 10 and 100, so each digit of a bill counts one kind of dish.
public class DiningTests
{
    /// <summary>
    /// With a cashier at the desk, bills are settled without the player having to stand there.
    /// </summary>
    private const string Till = "CashDesk CashierPost";
    private const string WholeBelt = "Fryer Board Mat RevolvingTable_1 RevolvingTable_2 RevolvingTable_3";
    private const string WholeBuffet = "Fryer Board Shelf DiningTable_1 DiningTable_2";

    [Fact]
    public void The_counter_admits_its_share_of_guests_who_eat_one_dish_each_and_leave_no_plate()
    {
        using var game = TestGame.InFixture("counter", built: Till);
        var bills = game.RecordBills();
        // With no place to eat built yet, nobody is let in, however long the wait.
        game.Wait(20);
        Assert.Empty(game.Pools.ActiveGuests);

        game.Build("Grill");
        game.Wait(30);
        Assert.Equal(4, game.Pools.ActiveGuests.Count);
        Assert.Equal(2, game.Pools.ActiveGuests.Count(guest => guest.CurrentState == Guest.GuestState.WaitingForFood));

        game.Stock(game.Construction<ProcessingArea>("Grill"), "Octopus", 3);
        game.Wait(60);
        // Three Octopus make three dishes at 7 each, so the fourth guest has nothing to pay for
        // and the desk ends at 21.
        Assert.Equal([7, 7, 7], bills);
        Assert.Equal((21, 0, 0), (game.Desk.CoinCount, game.CountOf("Plate"), game.CountOf("Takoyaki")));
    }

    [Fact]
    public void Special_guests_wait_outside_a_full_restaurant_and_go_in_first_even_after_the_boost()
    {
        using var game = TestGame.InFixture("counter", built: Till);
        var outside = game.Restaurants.Entrance!.SpecialGuestQueue;
        // The two calls add up to 20 seconds: the boost still runs after 19 and is over after 21,
        // before the Grill opens the restaurant.
        game.Restaurants.AddSpecialGuestTime(10);
        game.Restaurants.AddSpecialGuestTime(10);
        game.Wait(19);
        Assert.Equal((true, 3), (game.Restaurants.IsSpecialGuestEnable, outside.Count));

        game.Wait(2);
        game.Build("Grill");
        game.Wait(20);

        // The three who waited outside come first in the list, and the normal guest follows them.
        Assert.Equal([true, true, true, false], game.Pools.ActiveGuests.Select(guest => guest.IsSpecialGuest));
        Assert.Equal(0, outside.Count);
    }

    [Fact]
    public void Belt_guests_eat_each_dish_at_most_once_and_the_waiter_keeps_the_seats_free()
    {
        using var game = TestGame.InFixture("belt", built: $"{Till} {WholeBelt} WaiterPost");
        var bills = game.RecordBills();
        game.KeepCooked("Fryer", "Board", "Mat");

        game.Wait(400);

        Assert.True(bills.Count > 30, $"Only {bills.Count} guests paid.");
        // A second helping of a dish would put a 2 in its digit, so digits of only 0 and 1 mean
        // that no dish was eaten twice.
        Assert.All(bills, bill => Assert.Matches("^1[01]*$", $"{bill}"));
        // The ones in a bill count its dishes: 101 is two, 111 is three. Guests with one, two and
        // three dishes must all turn up.
        Assert.Equal([1, 2, 3], bills.Select(bill => $"{bill}".Count('1')).Distinct().Order());
    }

    [Theory]
    [InlineData("belt", "Fryer RevolvingTable_1", 3)]
    [InlineData("buffet", "Fryer DiningTable_1", 2)]
    public void A_seat_with_plates_takes_no_guest_until_the_player_passes_it(string fixture, string built, int seats)
    {
        using var game = TestGame.InFixture(fixture, built: $"{Till} {built}");
        var bills = game.RecordBills();
        game.KeepCooked("Fryer");
        game.Wait(90);
        // There is no waiter, so each seat serves one guest and is then blocked by his plate:
        // bills, plates and seats are equal.
        Assert.Equal((seats, seats), (bills.Count, game.CountOf("Plate")));

        game.WalkTo(Scenes.FindAll<TableUnit>().First(seat => seat.NeedsClearing).CleanUpPoint.Position, within: 0.8f);
        var cleared = game.Player.CleanPlateTimes;
        game.WalkTo(new Vector3(-4, 0, -7));
        game.Wait(60);

        Assert.InRange(cleared, 1, seats);
        // Each plate cleared lets exactly one more guest eat. The count is read again because the
        // player may clear further plates on his way out.
        Assert.Equal(seats + game.Player.CleanPlateTimes, bills.Count);
    }

    [Fact]
    public void A_new_belt_section_takes_over_the_dishes_it_has_room_for_and_returns_the_rest()
    {
        using var game = TestGame.InFixture("belt", built: $"{Till} Fryer RevolvingTable_1");
        var stage = game.Restaurants.DiningPipelineManager;
        var output = game.Construction<ProcessingArea>("Fryer").FoodStockPoint;
        game.KeepCooked("Fryer");
        game.Wait(90);
        // Subtracting the Fryer's own stock leaves the dishes that have moved on from it.
        Assert.Equal((6, 4), (game.CountOf("FriedShrimp") - output.Count, stage.GuestCapacity()));

        game.Build("RevolvingTable_2");
        // A single step is enough for the takeover and leaves guests hardly any time to eat, so
        // the drop from 6 to 1 comes from the rebuilding.
        game.Step();

        Assert.Equal((1, 8), (game.CountOf("FriedShrimp") - output.Count, stage.GuestCapacity()));
        Assert.False(game.Construction<RevolvingTable>("RevolvingTable_1").FoodPoints.IsActive);
    }

    [Fact]
    public void Buffet_guests_collect_from_both_kinds_of_area_and_eat_it_all_at_a_table()
    {
        using var game = TestGame.InFixture("buffet", built: $"{Till} {WholeBuffet} WaiterPost");
        var bills = game.RecordBills();
        game.KeepCooked("Fryer", "Board");

        game.Wait(300);

        // A guest who finds the other area full sits down with one dish.
        Assert.True(bills.Count(bill => bill == 11) > 20, string.Join(' ', bills));
        // 11 is one dish from each area, while 1 or 10 is a guest who sat down with a single dish.
        Assert.Subset(new HashSet<int> { 1, 10, 11 }, bills.ToHashSet());
        Assert.Equal(6, game.Restaurants.DiningPipelineManager.GuestCapacity());
    }

    [Fact]
    public void Guests_choose_a_stage_by_weight_mostly_go_on_to_the_other_and_never_go_back()
    {
        using var game = TestGame.InFixture("buffet", built: $"{Till} {WholeBuffet} WaiterPost Grill");
        var stages = game.Restaurants.DiningPipelineManager;
        // Select is lazy: the thousand draws happen inside Count below, and counting again would
        // draw anew. The accepted range is 40 either side of 800, a share of about four fifths.
        var choices = Enumerable.Range(0, 1000).Select(_ => stages.SelectAvailableDiningPipelineByWeight());
        Assert.InRange(choices.Count(id => id == "BuffetDiningPipeline"), 760, 840);

        var bills = game.RecordBills();
        game.KeepCooked("Fryer", "Board", "Grill");
        game.Wait(600);

        Assert.All(bills, bill => Assert.Matches("^1[01]*$", $"{bill}"));
        // Fryer and Board alone reach 11 at most, so a bill above 100 means the guest ate at the
        // Grill and at the buffet as well.
        Assert.InRange(bills.Count(bill => bill > 100) / (float)bills.Count, 0.6f, 0.9f);
    }

    [Theory]
    [InlineData("belt", WholeBelt)]
    [InlineData("buffet", WholeBuffet)]
    public void During_the_special_guest_boost_normal_guests_have_just_one_dish(string fixture, string built)
    {
        // No till is built, so these guests never settle up and what they owe can be read from
        // NeedToPay at the end.
        using var game = TestGame.InFixture(fixture, built: $"{built} WaiterPost");
        game.Wait(30);
        // Copied into a list, because guests who come in during the boost must not be among those
        // checked.
        var normal = game.Pools.ActiveGuests.ToList();

        game.Restaurants.AddSpecialGuestTime(300);
        game.KeepCooked(fixture == "belt" ? ["Fryer", "Board", "Mat"] : ["Fryer", "Board"]);
        game.Wait(120);

        // Assert.All passes on an empty list, so there must be someone to check.
        Assert.NotEmpty(normal);
        // Only 1, 10 and 100 match, each the price of a single dish; 11 would be two dishes and 0
        // none.
        Assert.All(normal, guest => Assert.Matches("^10*$", $"{guest.NeedToPay}"));
    }
}
