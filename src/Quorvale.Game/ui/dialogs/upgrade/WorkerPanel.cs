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
        BindTrack(index, row, row.attr1UpgradeBtn, row.attr1UpgradeByAdBtn, Workers.TryUpgradeNPCLevel1);
        BindTrack(index, row, row.attr2UpgradeBtn, row.attr2UpgradeByAdBtn, Workers.TryUpgradeNPCLevel2);
    }

    /// <summary>
    /// A row whose worker has gone offers nothing: its coin button does not even click, and its ad button clicks, as
    /// every ad button does, but shows no ad that could pay for nobody.
    /// </summary>
    private void BindTrack(int index, SingleWorkerItem row, Button byCoins, Button byAd, Func<string, bool> tryUpgrade)
    {
        byCoins.RemoveAllListeners();
        byCoins.Clicked += () =>
        {
            if (WorkerAt(index) is not null)
            {
                GameHelper.PlayClickSoundAndVibration();
                Upgrade(index, row, tryUpgrade);
            }
        };
        byAd.ReplaceTap(() =>
        {
            if (WorkerAt(index) is not null)
            {
                RewardedAd.Request(ADHelper.ManualADPlacementType.NpcUpgrade, () => Upgrade(index, row, tryUpgrade));
            }
        });
    }

    /// <summary>Looked up when a tap runs, since the list may have changed since the row was bound.</summary>
    private NPC? WorkerAt(int index) =>
        npcList.ElementAtOrDefault(index) is { IsAlive: true, ID.Length: > 0 } worker ? worker : null;

    private void Upgrade(int index, SingleWorkerItem row, Func<string, bool> tryUpgrade)
    {
        if (WorkerAt(index) is { } worker && tryUpgrade(worker.ID))
        {
            row.RefreshView(worker);
            DialogManager.GetDialog<UpgradeDialog>().ShowUpgradeAni(worker.Node);
        }
    }
}
