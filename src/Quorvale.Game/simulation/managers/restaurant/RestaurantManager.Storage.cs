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
        ListRestaurants();
        AddMissingEntries();
        UnlockSkippedRestaurants();
        ChooseCurrentRestaurant();
        ResumeBoosts();
    }

    private void ListRestaurants()
    {
        var data = SOCenter.Instance;
        if (!data.LocalizedRestaurantDict.ContainsKey(saveModel.restaurantLocalizationType))
        {
            saveModel.restaurantLocalizationType = RestaurantLocalizationType.Japan;
        }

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
            saveModel.restaurantDict[id] = legacy?.ElementAtOrDefault(Array.IndexOf(LegacyRestaurantIDs, id)) ?? new();
            saveModel.legacy_field_before_v1_1_restaurants = null;
        }
    }

    /// <summary>An update may put a new restaurant before one that the player has already reached.</summary>
    private void UnlockSkippedRestaurants()
    {
        var ids = LocalizedRestaurantSODict.Keys.ToList();
        foreach (var id in ids.Take(ids.FindLastIndex(IsRestaurantUnlocked)))
        {
            UnlockRestaurant(id);
        }
    }

    private void ChooseCurrentRestaurant()
    {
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
