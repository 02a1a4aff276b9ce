/*
 * Pairs text keys from dialogs, rows and game records with the labels that display them. Uses
 * gathers the groups into one sequence; each group instantiates a template, finds a label by path
 * and yields a TextUse through Show. No text is written here: FitRules later puts Before, the
 * translation and After into the label and measures it. Many uses therefore share one label, which
 * holds just the text measured last.
 */
using static VLMA.Global.Localization.TextKeys;

namespace Quorvale.Dev;

/// <summary>The labels that code fills, each with the texts it is given and the widest number beside them.</summary>
internal sealed class FilledLabels(ContentCatalog content, IEnumerable<Player> players)
{
    public IEnumerable<TextUse> Uses() =>
        [.. Messages(), .. Billboards(), .. MachineRows(), .. PlayerRow(), .. WorkerRows(), .. RestaurantRows()];

    /// <summary>
    /// Walks the path one name at a time, each searched from the node found before: "Track1/Level"
    /// finds Track1 from the root, then Level from Track1. A name that is not found throws, blaming
    /// the root's source.
    /// </summary>
    private static Node NodeAt(Node root, string path) => path.Split('/').Aggregate(root, (node, name) =>
        node.Find(name) ?? throw new ContentException(root.Source, $"{root} has no '{path}'"));

    /// <summary>
    /// Single demands exactly one label at the path. None or several throws, so a template change
    /// that adds a second label there stops the check.
    /// </summary>
    private static TextUse Show(string key, SourceLocation source, Node root, string path) =>
        new(key, source, NodeAt(root, path).AllInChildren<Label>().Single());

    /// <summary>
    /// Gives several alternative texts to the same label, one use for each key.
    /// </summary>
    private static IEnumerable<TextUse> Fill(Node root, string path, params string[] keys) =>
        keys.Select(key => Show(key, root.Source, root, path));

    /// <summary>A row's own keyed labels, which only have their width now that it lies in its list.</summary>
    private static IEnumerable<TextUse> OwnTexts(Node row) => AuthoredLabels.Uses(row.AllInChildren<Label>());

    /// <summary>
    /// The highest level stands for the widest number: a MaxLevel of 25 is measured as the
    /// description followed by "25".
    /// </summary>
    private static IEnumerable<TextUse> MachineTexts(ConstructionSO machine, SourceLocation source, Node row) =>
    [
        Show(machine.nameKey, source, row, "Name"),
        Show(machine.upgrade_description_key, source, row, "Level") with { After = $"{machine.MaxLevel}" },
    ];

    private static IEnumerable<TextUse> WorkerTexts(NPCSO worker, SourceLocation source, Node row)
    {
        (string Key, int Top, string Path)[] tracks =
        [
            (worker.upgrade_description_key_1, worker.Level1MaxLevel, "Track1/Level"),
            (worker.upgrade_description_key_2, worker.Level2MaxLevel, "Track2/Level"),
        ];
        // A track that tops out at 1 yields no use, while the name is always yielded and comes
        // first. Tops of 5 and 1 give the name and Track1/Level with "5" after it.
        return tracks.Where(track => track.Top > 1)
            .Select(track => Show(track.Key, source, row, track.Path) with { After = $"{track.Top}" })
            .Prepend(Show(worker.name_key, source, row, "Name"));
    }

    private IEnumerable<TextUse> Messages() =>
    [
        .. Fill(Make<ErrorDialog>(), "Message", ErrorDefault, ErrorNetwork, NoNetwork),
        .. Fill(Make<WeakTipDialog>(), "Message", ErrorNoAd, NoCoinHint),
        .. Fill(Make<SwitchRestaurantDialog>(), "Title", WelcomeBack, RestaurantListTitle),
        .. Fill(Make<GDPRDialog>(), "Agree", ConsentFix),
        .. Fill(Make<GDPRDialog>(), "Decline", ConsentNext, ConsentUnderstand),
        .. Fill(Make<PromptDialog>(), "Title", SaveDamagedTitle, SaveFailedTitle),
        .. Fill(Make<PromptDialog>(), "Description", SaveDamagedLost, SaveDamagedRestored, SaveFailedText),
        .. Fill(Make<PromptDialog>(), "Button0", SaveNoticeClose),
        .. Fill(Make<ShopDialog>(), "GuestReward/Amount", MinutesSuffix).Select(use => use with { Before = "60" }),
    ];

    private IEnumerable<TextUse> Billboards()
    {
        // One billboard serves the constructions of all restaurants, since only its text differs
        // between uses.
        var billboard = Make("unlock-billboard");
        return FromRecords((data, source) => data.Constructions.Values
            .Select(construction => Show(construction.build_description_key, source, billboard, "Description")));
    }

    private IEnumerable<TextUse> MachineRows()
    {
        // The row is instantiated under the dialog's list content because its labels take their
        // width from there; on its own it could have no size to check against.
        var row = Make("machine-row", NodeAt(Make<UpgradeDialog>(), "Machines/Content"));
        return OwnTexts(row).Concat(FromRecords((data, source) => data.Constructions.Values
            .Where(machine => machine.MaxLevel > 1)
            .SelectMany(machine => MachineTexts(machine, source, row))));
    }

    private IEnumerable<TextUse> PlayerRow()
    {
        // This row is already part of the dialog, so its own keyed labels are not added here as
        // they are for rows made from templates.
        var row = NodeAt(Make<UpgradeDialog>(), "PlayerRow");
        foreach (var (data, source) in players.Select(player => (player.PlayerSo, player.Node.Source)))
        {
            yield return Show(data.nameKey, source, row, "Name");
            yield return Show(data.upgradeDescriptionKey, source, row, "Level") with { After = $"{data.MaxLevel}" };
        }

        // Stands outside the loop, so the key counts as used once, even when there are no players.
        yield return Show(Free, row.Source, row, "ByCoins");
    }

    private IEnumerable<TextUse> WorkerRows()
    {
        var row = Make("worker-row", NodeAt(Make<UpgradeDialog>(), "Workers/Content"));
        return OwnTexts(row).Concat(
            FromRecords((data, source) => data.Workers.Values.SelectMany(worker => WorkerTexts(worker, source, row))));
    }

    private IEnumerable<TextUse> RestaurantRows()
    {
        // The Completed label has two possible contents, the suffix after "100%" or the hint
        // alone, and each is measured separately.
        var row = Make("restaurant-row", NodeAt(Make<SwitchRestaurantDialog>(), "List/Content"));
        return
        [
            .. OwnTexts(row),
            .. FromRecords((data, source) => [Show(data.Record.nameKey, source, row, "Name")]),
            Show(CompletedSuffix, row.Source, row, "Completed") with { Before = "100%" },
            Show(NewRestaurantHint, row.Source, row, "Completed"),
        ];
    }

    /// <summary>
    /// Hands each restaurant's data to the callback with the place of its record, so that a missing
    /// text is reported against the record that asks for it.
    /// </summary>
    private IEnumerable<TextUse> FromRecords(Func<RestaurantData, SourceLocation, IEnumerable<TextUse>> uses) =>
        content.All<RestaurantData>().SelectMany(data => uses(data, content.Locate(typeof(RestaurantData), data.Key)));

    private Node Make<TDialog>() => Make(typeof(TDialog).Name);

    private Node Make(string key, Node? parent = null) => content.Load<Template>(key).InstantiateAsleep(parent);
}
