/*
 * Lists what can be bought at this moment and knows how to buy each thing through the pointer.
 * SteadyPlayer ranks the offers, calls Buy on one and then asks IsBought, since Buy reports
 * nothing itself. Name and Price are fixed when the offer is made, while IsBought reads the live
 * game. Pads are paid by standing on them; upgrades go through a row of the upgrade dialog that is
 * found by its index.
 */
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>Something that can be bought now: a construction at its pad, or a level in the upgrade dialog.</summary>
/// <param name="Price">The coins it takes; negative when it takes an ad.</param>
/// <param name="Buy">Goes through the motions, which something may interrupt.</param>
internal sealed record Offer(string Name, int Price, bool IsUpgrade, Action<Hands> Buy, Func<bool> IsBought)
{
    private const float PayingSeconds = 10;
    private const float CameraVisitSeconds = 3;
    private const float SettleSeconds = 1.5f;

    /// <summary>
    /// A price of zero still counts as coins.
    /// </summary>
    public bool CostsAd => Price < 0;

    public static IEnumerable<Offer> All() =>
        GameCenter.Instance.UIManager.UpgradeButtonUnlocked
            ? Pads().Concat(Machines()).Concat(Staff()).Concat(AvatarLevel())
            : Pads();

    /// <summary>
    /// The price is what is still owed, so a partly paid pad is offered again for the rest.
    /// Standing there ends when the site is unlocked, the wallet is empty or the time is up; in the
    /// last two cases IsBought can stay false.
    /// </summary>
    private static IEnumerable<Offer> Pads() =>
        from site in Constructions
        where site.IsUnlockTriggerShowing
        select new Offer(
            site.ID,
            site.ResidualCoinCount,
            IsUpgrade: false,
            hands => _ = hands.Enter(site.UnlockTrigger)
                && hands.Stay(() => site.IsUnlocked || Wallet.Coin == 0, PayingSeconds),
            () => site.IsUnlocked);

    private static IEnumerable<Offer> Machines()
    {
        // Rows are numbered before locked and fully upgraded machines are skipped, because the
        // index must match the row in the dialog. If the second of three is locked, the third
        // keeps index 2; filtering first would make it 1 and press the wrong row.
        var rows = Constructions.Where(machine => machine.ConstructionSO!.MaxLevel > 1)
            .OrderBy(machine => machine.ConstructionSO!.upgrade_dialog_sort_order);
        foreach (var (index, machine) in rows.Index())
        {
            if (machine.IsUnlocked && machine.Level < machine.ConstructionSO!.MaxLevel)
            {
                yield return Upgrade<SingleMachineItem>(
                    machine.ID, () => machine.Level, machine.ConstructionSO.GetUpgradePrice, index,
                    row => (row.upgradeButton, row.upgradeByAdButton));
            }
        }
    }

    private static IEnumerable<Offer> Staff()
    {
        // Numbered before filtering, as for machines. Both tracks of a worker share one row and
        // differ only in their buttons.
        foreach (var (index, worker) in Workers.OrderBy(worker => worker.NPCSO!.upgrade_dialog_sort_order).Index())
        {
            if (worker is { IsUnlocked: true, IsLevel1Max: false })
            {
                yield return Upgrade<SingleWorkerItem>(
                    $"{worker.ID} track 1", () => worker.Level1, worker.NPCSO!.GetLevel1UpgradePrice, index,
                    row => (row.attr1UpgradeBtn, row.attr1UpgradeByAdBtn));
            }

            if (worker is { IsUnlocked: true, IsLevel2Max: false })
            {
                yield return Upgrade<SingleWorkerItem>(
                    $"{worker.ID} track 2", () => worker.Level2, worker.NPCSO!.GetLevel2UpgradePrice, index,
                    row => (row.attr2UpgradeBtn, row.attr2UpgradeByAdBtn));
            }
        }
    }

    private static IEnumerable<Offer> AvatarLevel()
    {
        if (Avatar.Level < Avatar.PlayerSo.MaxLevel)
        {
            yield return Upgrade<PlayerItem>(
                "the player", () => Avatar.Level, Avatar.PlayerSo.GetUpgradePrice, index: 0,
                row => (row.upgradeButton, row.upgradeByAdButton));
        }
    }

    /// <summary>
    /// Makes the offer for the next level. At level 2 it is named "level 3", costs priceAt(2) and
    /// counts as bought once level() exceeds 2. The level in the name also gives each level its own
    /// entry in SteadyPlayer's whims.
    /// </summary>
    private static Offer Upgrade<TRow>(
        string name, Func<int> level, Func<int, int> priceAt, int index, Func<TRow, (Button, Button)> buttonsOf)
        where TRow : Component
    {
        var from = level();
        var price = priceAt(from);
        return new Offer($"{name} level {from + 1}", price, IsUpgrade: true, Buy, IsBought);

        bool IsBought() => level() > from;

        void Buy(Hands hands)
        {
            // The player's own row is reached through the worker tab as well.
            var tab = typeof(TRow) == typeof(SingleMachineItem) ? "MachineTab" : "WorkerTab";
            if (!OpenUpgrades(hands, tab))
            {
                hands.ClearScreen();
                return;
            }

            // The list fills once the tab has been drawn; a list that stays short is not the one that was priced.
            hands.Game.Settle();
            if (hands.Game.Widget(nameof(UpgradeDialog)).AllInChildren<TRow>().ElementAtOrDefault(index) is not { } row)
            {
                hands.ClearScreen();
                return;
            }

            // A button that has just turned from coins to an ad, or back, is dimmed for a moment, and a person waits.
            var (byCoins, byAd) = buttonsOf(row);
            // Chosen by the price noted when the offer was made, so a button that has changed kind
            // since then is not pressed in its place.
            var button = price < 0 ? byAd : byCoins;
            hands.Stay(() => button.Interactable, SettleSeconds);
            hands.Tap(button.Node);
            // First the level has to rise, then the dialog has to be showing again. Each wait
            // gives up after its limit, and a failed purchase shows only in IsBought.
            hands.Stay(IsBought, CameraVisitSeconds);
            hands.Stay(DialogManager.IsDialogShowing<UpgradeDialog>, CameraVisitSeconds);
            hands.Game.Settle();
        }
    }

    /// <summary>
    /// The main button is tapped only when the dialog is not showing yet; the tab is tapped either
    /// way.
    /// </summary>
    private static bool OpenUpgrades(Hands hands, string tab) =>
        (DialogManager.IsDialogShowing<UpgradeDialog>() || hands.Tap("MainUI/Upgrade"))
        && hands.Tap($"{nameof(UpgradeDialog)}/{tab}");
}
