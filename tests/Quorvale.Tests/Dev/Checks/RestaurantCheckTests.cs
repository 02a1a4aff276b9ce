using System.Text.RegularExpressions;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class RestaurantCheckTests
{
    private const string Records = "restaurants/japan.yaml";
    private const string Plan = "scenes/japan.yaml";

    // Where the faults of a run are planted. A fault that keeps the other rules from looking, or spoils what another
    // fault relies on, has a run of its own.
    private static readonly Dictionary<string, string> Restaurants = new()
    {
        ["japan"] = "Restaurant_Japan",
        ["japan, pads"] = "Restaurant_Japan",
        ["japan, stripped"] = "Restaurant_Japan",
        ["japan, landmarks"] = "Restaurant_Japan",
        ["japan, thief"] = "Restaurant_Japan",
        ["japan, small floor"] = "Restaurant_Japan",
        ["korea"] = "Restaurant_Korea",
        ["america"] = "Restaurant_America",
    };

    // A file of the real restaurant, a pattern in it, what spoils it, and the rule that must then report. Where a rule
    // has more than one fault planted in a run, each says what its report is about.
    private static readonly Fault[] Faults =
    [
        new(Records, @"(id: TaikoDrum, prices: \[)\d+", "${1}0", "priced"),
        new(Records, @"(id: Waiter_2, speed: \[)\d+", "${1}0", "workers-reach-top"),
        new(Records, @"(id: SushiChef,.* after: \[)\w+", "$1CashierPost", "built-in-order"),
        new(Records, @"(id: WaiterPost_2,.* after: \[)\w+", "$1WaiterPost_2", "no-waiting-for-itself"),
        new(Records, @"(id: TakoyakiStation, prices: \[)\d+", "${1}40", "starting-coins-suffice"),
        new(Records, @"(id: OctopusResourceArea, prices: \[10, )\d+", "${1}25", "upgrades-spare-the-first-sale"),
        new(Records, @"(id: LuckyCat, prices: \[)\d+", "${1}7", "tutorial-knows-prices"),
        new(Records, @"(id: RicePorter,.* after: \[)", "$1KoiPond, ", "tutorial-follows-the-order"),
        new(Records, @"speedUpAfter: \w+", "speedUpAfter: NoSuchConstruction", "named-in-scene"),
        new("restaurants/restaurant.yaml", @"vip-\$\(place\)-2", "vip-$$(place)-9", "guests-exist"),
        new(Records, @"(id: SashimiStation, prices: \[125, 200, -1)\]", "$1, 300]", "levels-for-prices"),
        new(Records, @"(id: SushiStation,.* icon: )SushiStation", "${1}NoSuchIcon", "construction-icons"),
        new(Records, @"(id: RicePorter,.* hires: )\w+", "${1}NoSuchPortrait", "worker-portraits"),
        new(Records, @"(id: SushiStation, prices: \[250, 320, 600\], after: \[)\w+", "${1}SashimiStation", "sources-first"),
        new(Records, @"start: \[.*?\]", "start: [-9.5, 0, 4]", "start-in-the-open"),
        new("tutorials/japan.yaml", @"(id: )RevolvingTable_3(?=, price)", "${1}NoSuchConstruction", "tutorial-points-at-what-is-there"),
        new("icons/goods.yaml", "Takoyaki, ", "", "dishes-drawn"),
        new("icons/goods.yaml", "Puffer, ", "", "goods-drawn"),
        new("animations/staff.yaml", @"    Takoyaki: \{like: Stir\}\n", "", "cooking-animated"),
        new(Plan, @"guests: \d+", "guests: 99", "room-for-the-most"),
        new(Plan, "use: belt\n", "use: belt\n      turn: 90\n", "belt-passes-its-stops"),
        new(Plan, "model: japan-belt\n", "model: japan-belt\n      speed: 3.5\n", "belt-slow"),
        new(Plan, @"(id: OctopusResourceArea\s+at: \[)[^,]+", "${1}-2.5", "tutorial-spots"),
        new(Plan, @"(id: RicePorter, .*\n\s+from: \[\w+), \w+\]", "$1]", "porters-supplied"),
        new(Plan, @"(id: ShrimpPorter, worker: )\w+", "${1}Porter_Octopus", "once-in-scene"),

        // The cashier's pad near where it lay before it was moved clear of the till; the bin on the bin; the desk's coins
        // on its till.
        new(Plan, @"cashierPad: \[-3.49, 0, -2.19\]", "cashierPad: [-1.2, 0, -3.7]", "zones-apart", "CashierPost/Unlock and CashDesk/TillZone"),
        new(Plan, @"\{use: bin, (at: \[.*?\]).*", "$0\n    - {use: bin, $1}", "zones-apart", "Bin/Zone and Bin/Zone"),
        new(Plan, @"(use: cash-desk, )", "${1}coins: [0.6, 0, -3.2], ", "zones-apart", "CashDesk/CoinZone and CashDesk/TillZone"),

        new(Plan, @"\{use: exit, (at: \[.*?\]).*", "$0\n    - {use: solid, $1, radius: 1}", "places-reachable"),
        new(Plan, @"\{use: japan-prop, look: japan-bamboo.*", "$0\n    - {use: solid, at: [-20.3, 0, 4.6], radius: 0.8}", "pads-reachable"),
        new(Plan, @"(id: TaikoDrum, .*?)\}", "$1,\n       patch: {Built: {children: [{use: solid, at: [-2.5, 0, -0.5], size: [0.3, 3]}, "
            + "{use: solid, at: [2.5, 0, -0.5], size: [0.3, 3]}, {use: solid, at: [0, 0, -2], size: [5.3, 0.3]}]}}}", "no-walling-in"),
        new(Plan, @"thiefTo: \[.*?\]", "thiefTo: [0.1, 0, 2]", "thief-catchable"),
        new(Plan, @"\[-21, 5.6\]", "[5.1, -5.2]", "never-wedged"),
        new(Plan, @"\{use: japan-prop, look: japan-drying-rack.*",
            "$0\n    - {for: {x: [-13.5, -12.5]}, use: solid, at: [$x, 0, 5], radius: 0.35}", "no-narrow-gap"),
        new(Plan, @"(look: japan-rope-coil, at: )\[\$x", "${1}[$(x + 12.9)", "walkways-clear", "PufferResourceArea_1/Zone"),
        new(Plan, @"\[-9.7, -7.2\]", "[-16, -7.6]", "walkways-clear", "Boarding"),
        new(Plan, @"(use: cash-machine, at: )\[.*?\]", "${1}[-14.5, 0, -0.5]", "cash-machine-off-the-ways"),
        new(Plan, @"\{use: cash-machine, .*", "$0\n    - {use: cash-machine, at: [-7.6, 0, -1.6]}", "cash-machine-apart"),
        new(Plan, "(id: OctopusPorter, )", "${1}restAt: [0, 0, 0], ", "pads-clear-of-people"),
        new(Plan, "(id: SushiStation, )", "${1}chefPad: [1.6, 0, -1.9], ", "hired-apart-from-the-owner"),
        new(Plan, @"(id: PufferPorter, worker: Porter_Puffer, at: )\[.*?\]", "${1}[-12.8, 0, 9.2]", "hired-near-the-post"),
        new(Plan, @"(id: CherryTree, .*pad: \[0.9, 0, )-3", "${1}-2.1", "pads-clear-of-furniture"),
        new(Plan, @"\{use: japan-prop, look: japan-rock-garden.*",
            "$0\n    - {for: {x: [-15.1, -11.7]}, use: solid, at: [$x, 0, 8.05], size: [2.6, 1.3]}", "no-pocket"),

        // Zones that are there together and take the owner at once: a pad less than his width in front of a work spot,
        // which takes only his feet; and a pad beyond another, further apart than his width but within the floor that
        // his body covers.
        new(Plan, @"(id: WaiterPost_2, worker: Waiter_2, at: )\[.*?\]", "${1}[0.64, 0, -0.99]", "zones-apart",
            "WaiterPost_2/Unlock and FriedShrimpStation/WorkZone", Run: "japan, pads"),
        new(Plan, @"(id: OctopusSashimiStation, at: \[-18.7, 0, -0.7\], )", "${1}pad: [33.4, 0, -6.3], ", "zones-apart",
            "CarpStreamers/Unlock and OctopusSashimiStation/Unlock", Run: "japan, pads"),

        // The octopus porter's pad on the way from the crane to the grill, where the guide leads the owner in his first
        // minute.
        new(Plan, "(id: OctopusPorter, )", "${1}pad: [-2.7, 0, 0], ", "pads-off-the-ways",
            "the pad of 'OctopusPorter' takes the owner", Run: "japan, pads"),

        // Where they stood before they were moved: the first waiter's pad beside the row of seats along the belt, which
        // the owner passes as he clears them; and the cash machine on the way from the crane to the octopus bar.
        new(Plan, @"(id: WaiterPost_1, worker: Waiter_1, at: \[4, 0, 8.2\], )pad: \[.*?\], ", "$1", "pads-off-the-ways",
            "the pad of 'WaiterPost_1' takes the owner", Run: "japan, pads"),
        new(Plan, @"(use: cash-machine, at: )\[.*?\]", "${1}[-14.2, 0, -3.9]", "pads-off-the-ways",
            "the cash machine's zone takes the owner", Run: "japan, pads"),

        // Without people, decorations and a dining stage, the restaurant is short of constructions and staff.
        new(Plan, @"    - \{use: counter, id: AutoDiningPipeline_2,(.*\n)+?(?=\n)", "", "enough-constructions", Run: "japan, stripped"),
        new(Plan, @"    - \{use: porter-post,(.*\n)+?(?=\n)", "", "staffed", Run: "japan, stripped"),
        new(Plan, @"    - \{use: decoration, id: LuckyCat,(.*\n)+?(?=\n)", "", "staffed", Run: "japan, stripped"),

        new(Plan, "(use: entrance, vehicle: Helicopter, )", "${1}trigger: null, ", "way-onward", Run: "japan, landmarks"),
        new(Plan, @"(id: OctopusResourceArea\s+at: .*\n\s+yields: )\w+", "${1}Shrimp", "tutorial-source", Run: "japan, landmarks"),
        new(Plan, "PufferResourceArea_1", "PufferRod", "ids-relied-on", Run: "japan, landmarks", Everywhere: true),
        new(Records, "PufferResourceArea_1", "PufferRod", "ids-relied-on", Run: "japan, landmarks", Everywhere: true),

        new(Plan, @"\{use: boarding-spot.*", "$0\n    - {use: solid, at: [-7.1, 0, 6.7], radius: 0.3}", "thief-runs-over-open-floor",
            Run: "japan, thief"),
        new(Plan, @"floors: \[\[-22, -10.9, 17.5, 11.6\]", "floors: [[-22, -10.9, -1, 11.6]", "thief-comes", Run: "japan, small floor"),

        // "Table 115" where it stood before: by the right side of the screen its name turns to the pad's upper left, over
        // the table that is already built there.
        new("scenes/korea.yaml", @"\n  names:\n", "\n  names:\n    DiningTable_2: {side: aboveRight, shift: [0, 0.4]}\n",
            "name-shows-by-the-edge", "lies on the furniture of 'DiningTable_1'", Run: "korea"),

        // The first table's pad where a person saw the owner on it and nothing was paid: his feet in front of it, where
        // his legs hide it, lie in the table once it is built.
        new("scenes/korea.yaml", @"\|\| -2.5\), 0, \$\(table_index && -2.3 \|\| 2\)", "|| -2.4), 0, $$(table_index && -2.3 || 1.9)",
            "pads-clear-of-furniture", "'DiningTable_1'", Run: "korea"),

        new("scenes/korea.yaml", @"areas: \[KimchiBuffet, FriedRiceCakeBuffet, KimchiPotBuffet\]",
            "areas: [KimchiBuffet, FriedRiceCakeBuffet, KimchiPotBuffet, KimchiBuffet, FriedRiceCakeBuffet]", "buffet-dishes", Run: "korea"),

        // The carrots' crate where it stood before it was moved off their bed: pushed along the bed, he puts a shoulder
        // into a gap narrower than he is that ends at the sea, with no floor beyond it for the other gap fault to see.
        new("scenes/america.yaml", @"(id: CarrotResourceArea_1\n.*\n.*\n\s+pallet: )\[1.95, 0, -0.2\]", "${1}[1.95, 0, 0]", "no-narrow-gap",
            "leads nowhere", Run: "america"),

        // The first restaurant is opened before the check listens, so the game's own complaints are planted in another.
        new("restaurants/korea.yaml", @"\{id: Porter_Rice,", "{id: Porter_Rise,", "recorded", Run: "korea"),
        new("restaurants/korea.yaml", @"\{id: Porter_Rice,", "{id: Porter_Rise,", "game-logs-nothing", Run: "korea"),
    ];

    // A side planted among Japan's names, the rule that must then report, and what of.
    private static readonly (string Planted, string Rule, string About)[] NameFaults =
    [
        ("CashDesk: {side: below, shift: [0, 1.2]}", "name-beside-its-pad", "lies on its own pad"),
        ("CashierPost: {side: above}", "name-off-furniture", "lies on CashMachine, as if it named it"),
        ("SashimiChef: {side: left}; PufferPorter: {side: above, shift: [0, -0.1]}", "name-off-other-names", "lies on the name of 'PufferPorter'"),
        ("WaiterPost_2: {side: aboveLeft}", "name-off-other-pads", "lies on the pad of 'TaikoDrum'"),
        ("CashDesk: {side: left}", "name-off-floor-marks", "lies on the mark of CashMachine/Zone"),
        ("ShrimpResourceArea_1: {side: right, shift: [0, 0.3]}", "name-nearest-its-pad", "is not clearly nearer to its own pad than to the mark of Bin/Zone"),

        // Above its pad, the shrimp porter's name is a little nearer to its own pad than to the grill's drop zone beside
        // it, not so much nearer that a glance tells which of the two it names.
        ("ShrimpPorter: {side: above}", "name-nearest-its-pad", "is not clearly nearer to its own pad than to the mark of TakoyakiStation/DropZone"),

        // Right of its pad, the sushi chef's name turns to the pad's left by the right side of the screen, onto a porter's pad.
        ("SushiChef: {side: right}", "name-shows-by-the-edge", "lies on the pad of 'RicePorter'"),

        // Right of its pad and a little lower, the cashier's name turns to the pad's left by the side of the screen, onto
        // the cash machine.
        ("CashierPost: {side: right, shift: [0, -0.3]}", "name-shows-by-the-edge", "lies on CashMachine, as if it named it"),
    ];

    public static TheoryData<string, string, string> NamesPlanted
    {
        get
        {
            var rows = new TheoryData<string, string, string>();
            foreach (var (planted, rule, about) in NameFaults)
            {
                rows.Add(planted, rule, about);
            }

            return rows;
        }
    }

    public static TheoryData<string> Runs => [.. Restaurants.Keys];

    /// <summary>The rules that the faults here are planted for.</summary>
    internal static IEnumerable<string> Rules => Faults.Select(fault => fault.Rule).Concat(NameFaults.Select(fault => fault.Rule));

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_fault_planted_in_a_restaurant_is_reported_by_its_own_rule(string run)
    {
        var faults = Array.FindAll(Faults, fault => fault.Run == run);
        using var overlay = new ScratchFolder();
        foreach (var inFile in faults.GroupBy(fault => fault.File))
        {
            var text = TestGame.Content.ReadText(inFile.Key)!;
            foreach (var fault in inFile.DistinctBy(fault => (fault.Pattern, fault.Spoilt)))
            {
                Assert.Matches(fault.Pattern, text);
                text = new Regex(fault.Pattern).Replace(text, fault.Spoilt, fault.Everywhere ? -1 : 1);
            }

            overlay.Write(inFile.Key, text);
        }

        var report = RestaurantsArePlayable.Check(TestGame.ContentUnder(overlay.Path), Restaurants[run]);
        var shown = string.Join('\n', report);

        Assert.All(report, error => Assert.True(CheckRule.Of(error) is not null, $"no rule's mark on: {error}"));
        Assert.All(faults, fault => Assert.True(
            report.Exists(error => CheckRule.Of(error) == fault.Rule && (fault.About is null || error.Message.Contains(fault.About))),
            $"{fault.Rule} {fault.About} is not reported:\n{shown}"));
    }

    private sealed record Fault(
        string File, string Pattern, string Spoilt, string Rule, string? About = null, string Run = "japan", bool Everywhere = false);

    /// <summary>
    /// Pads of Japan whose names the planted sides (one or more, parted by "; ") stand where a player reads them as
    /// another thing's, each with the rule that must report it and what of.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamesPlanted))]
    public void A_pads_name_planted_where_it_reads_as_another_things_is_reported_by_its_rule(
        string planted, string rule, string about)
    {
        using var overlay = new ScratchFolder();
        var text = TestGame.Content.ReadText(Plan)!;
        Assert.Contains("\n  names:\n", text);
        foreach (var entry in planted.Split("; "))
        {
            var chosen = new Regex($@"\n    {entry.Split(':')[0]}: .*");
            text = chosen.IsMatch(text)
                ? chosen.Replace(text, $"\n    {entry}", 1)
                : text.Replace("\n  names:\n", $"\n  names:\n    {entry}\n");
        }

        overlay.Write(Plan, text);
        var id = planted.Split(':')[0];

        var report = RestaurantsArePlayable.Check(TestGame.ContentUnder(overlay.Path), "Restaurant_Japan");

        Assert.Contains(report, error => CheckRule.Of(error) == rule
            && error.Message.Contains($"the name of '{id}'") && error.Message.Contains(about));
    }
}
