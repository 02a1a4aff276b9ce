/*
 * Load turns the stored record into working state at boot, and Save writes that state back. The
 * steps of Load depend on their order: numbers are held to their ranges first, old entries
 * included, then the play list is filled, and the steps after it find missing entries, unlocks and
 * the current restaurant through that list. Both directions work on the one saveModel field, and
 * Save pulls the live construction and worker state into the current entry before writing.
 */
namespace Game.Manager;

// Reading and writing the restaurant record, and taking over what builds before 1.1 stored.
public sealed partial class RestaurantManager
{
    public const string SAVE_KEY = "QV.SH.RestaurantManager";

    /// <summary>The current restaurant's index in an old hub record, or -1.</summary>
    public int legacy_field_before_v1_1_currentRestaurantID = -1;

    /// <summary>Builds before 1.1 knew these restaurants, and stored them by index.</summary>
    private static readonly string[] LegacyRestaurantIDs =
    [
        GameConstant.RestaurantID.RESTAURANT_JAPAN,
        GameConstant.RestaurantID.RESTAURANT_KOREA,
        GameConstant.RestaurantID.RESTAURANT_THAILAND,
    ];

    private SaveModel saveModel = new();

    public void Save()
    {
        // Before the boot there is only a blank record, which must not replace the stored one.
        if (CurrentRestaurantSO is null)
        {
            return;
        }

        RefreshCurrentEntry();
        // Game time starts anew with a launch, so the remainder is stored, not the end: an end at
        // 130 with the clock at 100 gives 30, and a boost that is over gives 0.
        saveModel.specialGuestRemainingTime = Math.Max(0, SpecialGuestEndTime - Time.Now);
        saveModel.speedUpRemainingTime = Math.Max(0, SpeedUpEndTime - Time.Now);
        saveModel.currentRestaurantID = CurrentRestaurantID;
        SaveRecords.Save(SAVE_KEY, saveModel);
    }

    /// <summary>The JSON reader lets a null through as an entry of a table.</summary>
    private static bool HasNoNullEntry(SaveModel record) =>
        record.restaurantDict.Values.Concat(record.legacy_field_before_v1_1_restaurants ?? []).All(entry =>
            entry is not null
            && !entry.constructionManagerSaveModel.levelDict.ContainsValue(null!)
            && !entry.npcManagerSaveModel.levelDict.ContainsValue(null!));

    private void Load()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY, HasNoNullEntry);
        HoldNumbers();
        ListRestaurants();
        AddMissingEntries();
        UnlockSkippedRestaurants();
        ChooseCurrentRestaurant();
        ResumeBoosts();
    }

    /// <summary>Holds every stored number to what its use can take: times, levels and coins.</summary>
    private void HoldNumbers()
    {
        saveModel.specialGuestRemainingTime = RecordBounds.Hold(SAVE_KEY, "special_guest_remaining_time",
            saveModel.specialGuestRemainingTime, 0, RecordBounds.LongestBoostSeconds, fallback: 0);
        saveModel.speedUpRemainingTime = RecordBounds.Hold(SAVE_KEY, "speed_up_remaining_time",
            saveModel.speedUpRemainingTime, 0, RecordBounds.LongestBoostSeconds, fallback: 0);
        // Old entries carry no id, so their array index names them, such as 0 or 1. Entries are
        // objects, so what the loop writes reaches the table and the array themselves.
        var entries = saveModel.restaurantDict.Concat(
            (saveModel.legacy_field_before_v1_1_restaurants ?? []).Select((entry, i) => KeyValuePair.Create($"{i}", entry)));
        foreach (var (id, entry) in entries)
        {
            entry.lastColloectOfflineIncomeTime = RecordBounds.Hold(SAVE_KEY, $"{id}.last_colloect_offline_income_time",
                entry.lastColloectOfflineIncomeTime, 0, RecordBounds.LatestUnixMilliseconds);
            HoldConstructions(id, entry.constructionManagerSaveModel);
            HoldWorkers(id, entry.npcManagerSaveModel);
        }
    }

    private static void HoldConstructions(string restaurantId, ConstructionManager.SaveModel record)
    {
        var data = SOCenter.Instance.ConstructionSOCenter;
        foreach (var (id, saved) in record.levelDict)
        {
            var top = data.GetConstructionSO(restaurantId, id)?.MaxLevel ?? int.MaxValue;
            saved.level = RecordBounds.Hold(SAVE_KEY, $"{restaurantId}.{id}.level", saved.level, 0, top);
            saved.paidCoinCount = RecordBounds.Hold(
                SAVE_KEY, $"{restaurantId}.{id}.paid_coin_count", saved.paidCoinCount, 0, int.MaxValue);
        }

        // The coins are plain numbers in the table, so each held value must be written back under
        // its key; the list copy keeps that writing apart from the walk.
        foreach (var (id, coins) in record.cashierAreaSavedCoinDict.ToList())
        {
            record.cashierAreaSavedCoinDict[id] =
                RecordBounds.Hold(SAVE_KEY, $"{restaurantId}.{id} coins", coins, 0, int.MaxValue);
        }
    }

    private static void HoldWorkers(string restaurantId, NPCManager.SaveModel record)
    {
        var data = SOCenter.Instance.NPCSOCenter;
        foreach (var (id, saved) in record.levelDict)
        {
            var worker = data.GetNPCSO(restaurantId, id);
            // Worker levels start at 1, and Math.Max keeps the upper bound from falling below that
            // if the data gives a lower top level.
            saved.level1 = RecordBounds.Hold(
                SAVE_KEY, $"{restaurantId}.{id}.level_1", saved.level1, 1, Math.Max(1, worker?.Level1MaxLevel ?? int.MaxValue));
            saved.level2 = RecordBounds.Hold(
                SAVE_KEY, $"{restaurantId}.{id}.level_2", saved.level2, 1, Math.Max(1, worker?.Level2MaxLevel ?? int.MaxValue));
        }
    }

    private void ListRestaurants()
    {
        var data = SOCenter.Instance;
        if (!data.LocalizedRestaurantDict.ContainsKey(saveModel.restaurantLocalizationType))
        {
            saveModel.restaurantLocalizationType = RestaurantLocalizationType.Japan;
        }

        // Insertion order is play order: the first, next and skipped restaurants are all found by
        // position.
        foreach (var id in data.LocalizedRestaurantDict[saveModel.restaurantLocalizationType])
        {
            LocalizedRestaurantSODict[id] = data.RestaurantSODict[id];
        }
    }

    private void AddMissingEntries()
    {
        var legacy = saveModel.legacy_field_before_v1_1_restaurants;
        foreach (var id in LocalizedRestaurantSODict.Keys.Where(id => !saveModel.restaurantDict.ContainsKey(id)))
        {
            // An id outside the old list gives index -1, and the old array may be too short; both
            // yield null and so a new entry. The local variable still holds the array after the
            // field is cleared on the first pass.
            saveModel.restaurantDict[id] = legacy?.ElementAtOrDefault(Array.IndexOf(LegacyRestaurantIDs, id)) ?? new();
            saveModel.legacy_field_before_v1_1_restaurants = null;
        }
    }

    /// <summary>An update may put a new restaurant before one that the player has already reached.</summary>
    private void UnlockSkippedRestaurants()
    {
        var ids = LocalizedRestaurantSODict.Keys.ToList();
        // With open, closed, open, the last open index is 2, so the first two are taken and the
        // closed one is opened. With none open, the index is -1 and Take yields nothing.
        foreach (var id in ids.Take(ids.FindLastIndex(IsRestaurantUnlocked)))
        {
            UnlockRestaurant(id);
        }
    }

    private void ChooseCurrentRestaurant()
    {
        // A stored id wins over the old index. Index -1 finds nothing and leaves null, which leads
        // to the first restaurant, as does an id missing from the list.
        saveModel.currentRestaurantID ??=
            LegacyRestaurantIDs.ElementAtOrDefault(legacy_field_before_v1_1_currentRestaurantID);
        CurrentRestaurantID = saveModel.currentRestaurantID is { } id && LocalizedRestaurantSODict.ContainsKey(id)
            ? id
            : GetFirstRestaurantID();
    }

    private void RefreshCurrentEntry()
    {
        CurrentEntry.constructionManagerSaveModel = ConstructionManager.GetSaveModel();
        CurrentEntry.npcManagerSaveModel = NPCManager.GetSaveModel();
    }
}
