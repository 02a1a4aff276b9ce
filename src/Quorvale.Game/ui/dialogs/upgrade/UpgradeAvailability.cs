/// <summary>Whether anything can still be raised a level, whatever it costs. The red dots ask this.</summary>
public static class UpgradeAvailability
{
    public static bool AnyConstruction() =>
        GameCenter.Instance.RestaurantManager.ConstructionManager.ConstructionDict.Values.Any(construction =>
            construction is { ConstructionSO: { MaxLevel: > 1 } data, IsUnlocked: true }
            && construction.Level < data.MaxLevel);

    public static bool AnyWorker() =>
        GameCenter.Instance.RestaurantManager.NPCManager.NpcDict.Values.Any(worker =>
            worker.IsUnlocked && !(worker.IsLevel1Max && worker.IsLevel2Max));
}
