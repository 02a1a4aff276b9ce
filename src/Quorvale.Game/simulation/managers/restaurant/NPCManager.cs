namespace Game.Manager;

/// <summary>The current scene's workers, and the upgrades of their two tracks.</summary>
public sealed partial class NPCManager
{
    private readonly Dictionary<string, NPC> npcDict = [];
    private SaveModel saveModel = new();

    public IReadOnlyDictionary<string, NPC> NpcDict => npcDict;

    private static string RestaurantId => GameCenter.Instance.RestaurantManager.CurrentRestaurantID;

    /// <summary>Gives a worker its record and saved levels. The last to register an id keeps it.</summary>
    public void Register(NPC npc)
    {
        npcDict[npc.ID] = npc;
        npc.Init(SOCenter.Instance.NPCSOCenter.GetNPCSO(RestaurantId, npc.ID), EntryOf(npc.ID));
    }

    public void OnRestaurantChanged(SaveModel saveModel)
    {
        npcDict.Clear();
        this.saveModel = saveModel;
    }

    /// <summary>Brings the stored state up to date.</summary>
    public SaveModel GetSaveModel()
    {
        foreach (var (id, npc) in npcDict)
        {
            var entry = EntryOf(id);
            entry.isUnlocked = npc.IsUnlocked;
            entry.level1 = npc.Level1;
            entry.level2 = npc.Level2;
        }

        return saveModel;
    }

    public bool HasNpcUnlocked() => npcDict.Values.Any(npc => npc.IsUnlocked);

    /// <summary>One step on the first track. For an ad price, the caller has shown the ad.</summary>
    public bool TryUpgradeNPCLevel1(string id)
    {
        if (npcDict.GetValueOrDefault(id) is not { IsLevel1Max: false, NPCSO: { } record } npc)
        {
            return false;
        }

        var price = record.GetLevel1UpgradePrice(npc.Level1);
        if (!Pay(price))
        {
            Tracker.Send("worker", "upgrade", "no_coin");
            return false;
        }

        npc.SetLevel1(npc.Level1 + 1);
        Tracker.Send("worker", "upgrade", "upgraded", extra: new Dictionary<string, object>
        {
            ["restaurant_id"] = RestaurantId,
            ["worker_id"] = id,
            ["level_type"] = "level_1",
            ["level"] = npc.Level1.ToString(),
            ["cost_type"] = IsAdPrice(price) ? "ad" : "coin",
        });
        SaveHelper.SaveSoon();
        return true;
    }

    /// <summary>One step on the second track, which analytics does not follow.</summary>
    public bool TryUpgradeNPCLevel2(string id)
    {
        if (npcDict.GetValueOrDefault(id) is not { IsLevel2Max: false, NPCSO: { } record } npc
            || !Pay(record.GetLevel2UpgradePrice(npc.Level2)))
        {
            return false;
        }

        npc.SetLevel2(npc.Level2 + 1);
        SaveHelper.SaveSoon();
        return true;
    }

    private static bool IsAdPrice(int price) => price <= 0;

    private static bool Pay(int price) => IsAdPrice(price) || GameCenter.Instance.PackageManager.PayForUpgrade(price);

    private NPCSaveModel EntryOf(string id) =>
        saveModel.levelDict.GetValueOrDefault(id) ?? (saveModel.levelDict[id] = new());
}
