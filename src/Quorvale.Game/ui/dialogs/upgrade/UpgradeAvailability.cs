/// <summary>Whether anything can still be raised a level, whatever it costs. The red dots ask this.</summary>
public static class UpgradeAvailability
{
    public static bool AnyConstruction() =>
        GameCenter.Instance.RestaurantManager.ConstructionManager.ConstructionDict.Values.Any(construction =>
            construction is { ConstructionSO: { MaxLevel: > 1 } data, IsUnlocked: true }
            && construction.Level < data.MaxLevel);

    public static bool AnyWorker() =>
        GameCenter.Instance.RestaurantManager.NPCManager.NpcDict.Values.Any(worker =>
            worker is { NPCSO: { } data, IsUnlocked: true }
            && (worker.Level1 < data.Level1MaxLevel || worker.Level2 < data.Level2MaxLevel));
}
