namespace Game.Manager;

/// <summary>The restaurants: their order, which are open, which is current, and the registries of its scene.</summary>
public sealed partial class RestaurantManager
{
    private const float OfflineCheckInterval = 20;

    public ConstructionManager ConstructionManager { get; } = new();

    public DiningPipelineManager DiningPipelineManager { get; } = new();

    public GuestManager GuestManager { get; } = new();

    public NPCManager NPCManager { get; } = new();

    public CashierPipeline? CashierPipeline { get; private set; }

    public Exit? Exit { get; private set; }

    public Entrance? Entrance
    {
        get => field is { IsAlive: true } ? field : null;
        private set;
    }

    public string CurrentRestaurantID { get; private set; } = "";

    public RestaurantSO CurrentRestaurantSO { get; private set; } = null!;

    /// <summary>The restaurants of this installation by id, in the order they are played.</summary>
    public OrderedDictionary<string, RestaurantSO> LocalizedRestaurantSODict { get; } = [];

    public RestaurantLocalizationType CurrentRestaurantLocalizationType => saveModel.restaurantLocalizationType;

    /// <summary>The player follows the list that starts in Japan.</summary>
    public bool StartsInJapan => CurrentRestaurantLocalizationType == RestaurantLocalizationType.Japan;

    /// <summary>A restaurant switch is under way; scene objects pause their work.</summary>
    public bool IsChanging { get; set; }

    public bool IsInFirstRestaurant => CurrentRestaurantID == GetFirstRestaurantID();

    private RestaurantSaveModel CurrentEntry => saveModel.restaurantDict[CurrentRestaurantID];

    /// <summary>
    /// The price that is charged: in the first restaurant a fifth less, rounded down to a multiple of 5.
    /// </summary>
    public static int GetFixedPrice(int oriPrice)
    {
        var isReduced = GameCenter.IsNotNull
            && GameCenter.Instance.RestaurantManager.IsInFirstRestaurant
            && ABManager.FirstRestaurantReduceConsumption();
        return isReduced ? ReducedPrice(oriPrice) : oriPrice;
    }

    /// <summary>A fifth less, rounded down to a multiple of 5, but never below 10 unless it was so already.</summary>
    public static int ReducedPrice(int oriPrice)
    {
        const int LowestPrice = 10;
        return oriPrice > LowestPrice ? Math.Max(LowestPrice, (int)(oriPrice * 0.8f) / 5 * 5) : oriPrice;
    }

    /// <summary>The restaurant list that suits the device's country and language.</summary>
    public static RestaurantLocalizationType JudgeRestaurantLocalizationType()
    {
        var country = BaseUtilities.GetSystemCountry().ToUpperInvariant();
        var language = BaseUtilities.GetLangBeforeUnderline().ToUpperInvariant();
        return country is "JP" or "KR" or "TW" or "SG" or "TH" || language is "JA" or "KO" or "ZH"
            ? RestaurantLocalizationType.Japan
            : RestaurantLocalizationType.America;
    }

    public void Boot()
    {
        Load();
        ChangeRestaurant(CurrentRestaurantID);
        Launch.Lifetime.Every(OfflineCheckInterval, RefreshOfflineIncome, first: 0);
    }

    /// <summary>Moves the model to a restaurant. The registries fill again as its scene wakes.</summary>
    public void ChangeRestaurant(string restaurantID)
    {
        UnlockRestaurant(restaurantID);
        UnlockRestaurant(CurrentRestaurantID);
        CurrentRestaurantID = restaurantID;
        CurrentRestaurantSO = LocalizedRestaurantSODict[restaurantID];

        ConstructionManager.OnRestaurantChanged(CurrentEntry.constructionManagerSaveModel);
        NPCManager.OnRestaurantChanged(CurrentEntry.npcManagerSaveModel);
        GuestManager.OnRestaurantChanged(CurrentRestaurantSO.normalGuestIDs, CurrentRestaurantSO.specialGuestIDs);
        DiningPipelineManager.OnRestaurantChanged();
        CashierPipeline = null;
        Exit = null;
    }

    public void Register(Construction construction) => ConstructionManager.Register(construction);

    public void Register(Exit exit) => Exit = exit;

    public void Register(CashierPipeline cashierPipeline) => CashierPipeline = cashierPipeline;

    public void Register(Entrance entrance) => Entrance = entrance;

    public string GetCurrentRestaurantSceneName() => CurrentRestaurantID;

    public string GetFirstRestaurantID() => LocalizedRestaurantSODict.GetAt(0).Key;

    /// <summary>Null in the last restaurant.</summary>
    public string? GetNextRestaurantID()
    {
        var next = LocalizedRestaurantSODict.IndexOf(CurrentRestaurantID) + 1;
        return next < LocalizedRestaurantSODict.Count ? LocalizedRestaurantSODict.GetAt(next).Key : null;
    }

    public bool IsRestaurantUnlocked(string? id) => FindEntry(id) is { isUnlocked: true };

    public bool IsNextRestaurantUnlocked() => IsRestaurantUnlocked(GetNextRestaurantID());

    public void TryUnlockNextRestaurant()
    {
        if (GetNextRestaurantID() is { } next)
        {
            UnlockRestaurant(next);
            NeedGuideToNextRestaurant();
            Entrance?.ShowNextRestaurantTrigger(moveCamera: true);
        }
    }

    public void NeedGuideToNextRestaurant() => GameCenter.Instance.TutorialManager.NeedGuideToNextRestaurant();

    /// <summary>Does nothing: the arrow hides itself when the restaurant changes.</summary>
    public void NeedHideNextRestaurantGuide()
    {
    }

    /// <summary>The current restaurant's starting coins are still to be collected.</summary>
    public bool NeedGenInitCoin() => !CurrentEntry.isPlayerRewardedInitCoin;

    public void PlayerCollectedInitCoin() => CurrentEntry.isPlayerRewardedInitCoin = true;

    public bool IsPlayerCollectedNextRestaurantInitCoin() =>
        FindEntry(GetNextRestaurantID()) is { isPlayerRewardedInitCoin: true };

    private RestaurantSaveModel? FindEntry(string? id) =>
        id is null ? null : saveModel.restaurantDict.GetValueOrDefault(id);

    private void UnlockRestaurant(string rid)
    {
        if (FindEntry(rid) is not { isUnlocked: false } entry)
        {
            return;
        }

        Tracker.SendFirebaseAnalyticsOnce(() => $"unlock_restaurant_{rid}");
        Tracker.SendAFOnce($"restaurant_{rid}_reached");
        entry.isUnlocked = true;
        entry.lastColloectOfflineIncomeTime = WallClock.UnixMilliseconds;
    }
}
