using System.Text.RegularExpressions;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class RestaurantCheckTests
{
    private const string Records = "restaurants/japan.yaml";
    private const string Plan = "scenes/japan.yaml";

    // A file of the real restaurant, a pattern in it, what spoils it, and the complaint about that.
    private static readonly (string File, string Pattern, string Spoilt, string Complaint)[] Faults =
    [
        (Records, @"(id: TaikoDrum, prices: \[)\d+", "${1}0", "'TaikoDrum' must cost coins"),
        (Records, @"(id: Waiter_2, speed: \[)\d+", "${1}0", "'Waiter_2' cannot reach its top levels"),
        (Records, @"(id: SushiChef,.* after: \[)\w+", "$1CashierPost", "'SushiChef' must come after 'SushiStation'"),
        (Records, @"(id: WaiterPost_2,.* after: \[)\w+", "$1WaiterPost_2", "'WaiterPost_2' waits for itself"),
        (Records, @"(id: TakoyakiStation, prices: \[)\d+", "${1}40", "the starting coins do not cover"),
        (Records, @"(id: OctopusResourceArea, prices: \[10, )\d+", "${1}25", "upgrading 'OctopusResourceArea' for 20"),
        (Records, @"(id: LuckyCat, prices: \[)\d+", "${1}7", "'LuckyCat' costs 7"),
        (Records, @"(id: RicePorter,.* after: \[)", "$1KoiPond, ", "builds 'RicePorter' before 'KoiPond'"),
        (Plan, @"guests: \d+", "guests: 99", "places"),
        (Plan, "use: belt\n", "use: belt\n      turn: 90\n", "does not run along x"),
        (Plan, @"(id: OctopusResourceArea\s+at: \[)[^,]+", "${1}-2.5", "for the first pick-up zone"),
        (Plan, @"\{use: bin, (at: \[.*?\]).*", "$0\n    - {use: bin, $1}", "lies on"),
        (Plan, @"\{use: exit, (at: \[.*?\]).*", "$0\n    - {use: solid, $1, radius: 1}", "is blocked or out of reach"),
        (Plan, @"thiefTo: \[.*?\]", "thiefTo: [0.1, 0, 2]", "the thief cannot be caught"),
        (Plan, @"\[-21, 5.6\]", "[5.1, -5.2]", "the owner gets wedged at (4, -5.6) before anything is built, by Bin"),
        (Plan, @"(look: japan-rope-coil, at: )\[\$x", "${1}[$(x + 12.9)", "stands in the owner's way from OctopusResourceArea/Zone to PufferResourceArea_1/Zone"),
        (Plan, @"(use: cash-machine, at: )\[.*?\]", "${1}[-14.5, 0, -0.5]", "the cash machine's zone lies on the way from CashDesk/TillZone"),
        (Plan, @"\{use: cash-machine, .*", "$0\n    - {use: cash-machine, at: [-7.6, 0, -1.6]}", "the cash machine's zone lies beside CashDesk/CoinZone"),
        (Plan, @"(use: cash-desk, )", "${1}coins: [0.6, 0, -3.2], ", "Built/CoinZone lies on Built/TillZone"),
        (Plan, "(id: OctopusPorter, )", "${1}restAt: [0, 0, 0], ", "the pad of 'OctopusPorter' lies where it puts Porter_Octopus"),
        (Plan, "(id: SushiStation, )", "${1}chefPad: [1.6, 0, -1.9], ", "Chef_Sushi appears on the owner"),
        (Plan, @"(id: CherryTree, .*pad: \[0.9, 0, )-3", "${1}-2.1", "the owner on the edge of the pad of 'CherryTree' stands in what it builds"),
        (Plan, @"\{use: japan-prop, look: japan-rock-garden.*", "$0\n    - {for: {x: [-15.1, -11.7]}, use: solid, at: [$x, 0, 8.05], size: [2.6, 1.3]}",
         "the owner walks into a pocket between furniture that he can only back out of at (-13.4, 8.3) before anything is built"),
        (Plan, @"\[-9.7, -7.2\]", "[-16, -7.6]", "japan-prop stands in the owner's way from Boarding to OctopusSashimiStation/"),
    ];

    [Fact]
    public void Each_fault_planted_in_a_restaurant_is_reported()
    {
        using var overlay = new ScratchFolder();
        foreach (var faults in Faults.GroupBy(fault => fault.File))
        {
            var text = TestGame.Content.ReadText(faults.Key)!;
            foreach (var (_, pattern, spoilt, _) in faults)
            {
                Assert.Matches(pattern, text);
                text = new Regex(pattern).Replace(text, spoilt, count: 1);
            }

            overlay.Write(faults.Key, text);
        }

        var content = TestGame.ContentUnder(overlay.Path);
        var report = string.Join('\n', RestaurantsArePlayable.Check(content, "Restaurant_Japan"));

        Assert.All(Faults, fault => Assert.True(report.Contains(fault.Complaint), report));
    }

    /// <summary>
    /// Pads of Japan whose names the planted sides stand where a player reads them as another thing's, each with what
    /// the check says of it, after the name and side (the language, which is the widest, is left out).
    /// </summary>
    [Theory]
    [InlineData("CashierPost: {side: above}", "lies on CashMachine, as if it named it")]
    [InlineData("SashimiChef: {side: left}", "lies on the name of 'PufferPorter'")]
    [InlineData("WaiterPost_2: {side: above}", "lies on the pad of 'TaikoDrum'")]
    [InlineData("CashDesk: {side: left}", "lies on the mark of CashMachine/Zone")]
    [InlineData("ShrimpResourceArea_1: {side: right}", "stands nearer to the mark of Bin/Zone than to its own pad")]
    public void A_pads_name_planted_where_it_reads_as_another_things_is_reported(string planted, string complaint)
    {
        using var overlay = new ScratchFolder();
        var text = TestGame.Content.ReadText(Plan)!;
        Assert.Contains("\n  names:\n", text);
        overlay.Write(Plan, text.Replace("\n  names:\n", $"\n  names:\n    {planted}\n"));

        var report = RestaurantsArePlayable.Check(TestGame.ContentUnder(overlay.Path), "Restaurant_Japan")
            .Select(error => error.ToString()).ToList();

        var (id, side) = (planted.Split(':')[0], planted.Split("side: ")[1].TrimEnd('}').ToLowerInvariant());
        Assert.Contains(report, line => line.Contains($"the name of '{id}' ({side} its pad") && line.Contains(complaint));
    }
}
