/// <summary>The upgrade dialog's list of the constructions that have more than one level.</summary>
public sealed class MachinePanel : Component
{
    [Authored] private readonly Template singleMachineItem = null!;
    [Authored] private readonly Node itemParent = null!;

    private static ConstructionManager Constructions => GameCenter.Instance.RestaurantManager.ConstructionManager;

    public void RefreshView()
    {
        // The pattern also drops a construction whose ConstructionSO is null, so Bind gets none
        // without data.
        var constructionIdList = Constructions.ConstructionDict.Values
            .Where(construction => construction.ConstructionSO is { MaxLevel: > 1 })
            .OrderBy(construction => construction.ConstructionSO?.upgrade_dialog_sort_order)
            .ToList();
        for (var i = 0; i < constructionIdList.Count; i++)
        {
            Bind(itemParent.ShowRow<SingleMachineItem>(i, singleMachineItem), constructionIdList[i]);
        }

        // Rows are reused between refreshes: with five constructions, rows 0 to 4 are filled and
        // any left from a longer list are hidden from 5 on.
        itemParent.HideRowsFrom(constructionIdList.Count);
    }

    private static void Bind(SingleMachineItem row, Construction construction)
    {
        row.RefreshView(construction);
        // Binding runs at every refresh, so the handler is replaced; added ones would pile up and
        // upgrade several times per tap.
        row.upgradeButton.ReplaceTap(Upgrade);
        row.upgradeByAdButton.ReplaceTap(() =>
            RewardedAd.Request(ADHelper.ManualADPlacementType.ConstructionUpgrade, Upgrade));

        void Upgrade()
        {
            // After an ad this runs later than the tap, so the construction is checked again
            // before it is upgraded.
            if (construction.IsAlive && Constructions.UpgradeConstruction(construction.ID))
            {
                row.RefreshView(construction);
                DialogManager.GetDialog<UpgradeDialog>().ShowUpgradeAni(construction.LookPointTrans);
            }
        }
    }
}
