/// <summary>The upgrade dialog's list of the avatar and every worker.</summary>
public sealed class WorkerPanel : Component
{
    /// <summary>The player's row is the list's first child.</summary>
    private const int FirstWorkerRow = 1;

    [Authored] private readonly PlayerItem playerItem = null!;
    [Authored] private readonly Template singleWorkerItem = null!;
    [Authored] private readonly Node itemParent = null!;

    private List<NPC> npcList = [];

    private static NPCManager Workers => GameCenter.Instance.RestaurantManager.NPCManager;

    private static FingerPresenter Finger => Containers.Instance.FingerPresenter;

    public void RefreshView()
    {
        if (GameCenter.Instance.TutorialManager.IsPointingAtScreen)
        {
            var target = playerItem.upgradeButton.Node.Position;
            Finger.AddFingerGuide(FingerPresenter.GuideType.ClickUpgradePlayer, itemParent.Parent!, target);
        }

        npcList = [.. Workers.NpcDict.Values.OrderBy(worker => worker.NPCSO?.upgrade_dialog_sort_order)];
        playerItem.RefreshView();
        for (var i = 0; i < npcList.Count; i++)
        {
            ShowWorker(i);
        }

        itemParent.HideRowsFrom(FirstWorkerRow + npcList.Count);
    }

    public void OnDismiss() => Finger.RemoveFingerGuide(FingerPresenter.GuideType.ClickUpgradePlayer);

    private void ShowWorker(int index)
    {
        var row = itemParent.ShowRow<SingleWorkerItem>(FirstWorkerRow + index, singleWorkerItem);
        row.RefreshView(npcList[index]);
        BindTrack(row.attr1UpgradeBtn, row.attr1UpgradeByAdBtn, () => Upgrade(index, row, Workers.TryUpgradeNPCLevel1));
        BindTrack(row.attr2UpgradeBtn, row.attr2UpgradeByAdBtn, () => Upgrade(index, row, Workers.TryUpgradeNPCLevel2));
    }

    private static void BindTrack(Button byCoins, Button byAd, Action upgrade)
    {
        byCoins.ReplaceTap(upgrade);
        byAd.ReplaceTap(() => RewardedAd.Request(ADHelper.ManualADPlacementType.NpcUpgrade, upgrade));
    }

    private void Upgrade(int index, SingleWorkerItem row, Func<string, bool> tryUpgrade)
    {
        if (npcList.ElementAtOrDefault(index) is { IsAlive: true, ID.Length: > 0 } worker && tryUpgrade(worker.ID))
        {
            row.RefreshView(worker);
            DialogManager.GetDialog<UpgradeDialog>().ShowUpgradeAni(worker.Node);
        }
    }
}
