namespace Game.Manager;

/// <summary>
/// The current scene's constructions: what is built, what is offered next, and what an upgrade costs.
/// </summary>
public sealed partial class ConstructionManager
{
    private const float TriggerPanDelay = 1.1f;
    private const float TriggerPanSeconds = 1;

    private readonly Dictionary<string, Construction> constructionDict = [];
    private readonly Dictionary<string, CashierArea> cashierAreas = [];
    private SaveModel saveModel = new();

    public event Action? OnUpgradableConstructionUnlocked;

    public event Action? OnNPCStationUnlocked;

    /// <summary>The constructions by id, in the order they registered.</summary>
    public IReadOnlyDictionary<string, Construction> ConstructionDict => constructionDict;

    /// <summary>What the decorations add to every bill.</summary>
    public int TipGain { get; private set; }

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    /// <summary>Gives a construction its record and saved state. The first to register an id keeps it.</summary>
    public void Register(Construction construction)
    {
        var id = construction.ID;
        if (!constructionDict.TryAdd(id, construction))
        {
            return;
        }

        var record = SOCenter.Instance.ConstructionSOCenter.GetConstructionSO(Restaurants.CurrentRestaurantID, id);
        construction.Init(record, GetConstructionSaveModel(id));
        if (construction is CashierArea desk)
        {
            cashierAreas[id] = desk;
        }

        if (construction.IsUnlocked)
        {
            RefreshTipGain();
        }
    }

    public void OnRestaurantChanged(SaveModel saveModel)
    {
        constructionDict.Clear();
        cashierAreas.Clear();
        this.saveModel = saveModel;

        // The new restaurant may have nothing built, and then nothing would recount the old one's tips.
        TipGain = 0;
    }

    public ConstructionSaveModel GetConstructionSaveModel(string constructionID) =>
        saveModel.levelDict.GetValueOrDefault(constructionID) ?? new();

    /// <summary>Brings the stored state up to date. Entries of constructions that are not in the scene stay.</summary>
    public SaveModel GetSaveModel()
    {
        foreach (var (id, construction) in constructionDict)
        {
            var entry = saveModel.levelDict[id] = GetConstructionSaveModel(id);
            entry.level = construction.Level;
            entry.paidCoinCount = construction.PaidCoinCount;
        }

        foreach (var (id, desk) in cashierAreas)
        {
            saveModel.cashierAreaSavedCoinDict[id] = desk.CoinCount;
        }

        return saveModel;
    }

    public int GetCashierAreaSavedCoinCount(string id) => saveModel.cashierAreaSavedCoinDict.GetValueOrDefault(id);

    public Construction? GetConstruction(string? id) => id is null ? null : constructionDict.GetValueOrDefault(id);

    public bool IsConstructionUnlocked(string? id) => GetConstruction(id) is { IsUnlocked: true };

    public bool IsConstructionUnlockTriggerShowing(string? id) =>
        GetConstruction(id) is { IsUnlockTriggerShowing: true };

    public int GetUnlockedConstructionCount()
    {
        var count = 0;
        foreach (var construction in constructionDict.Values)
        {
            count += construction.IsUnlocked ? 1 : 0;
        }

        return count;
    }

    /// <summary>The coins still to pay at a construction's trigger; -1 for an unknown construction.</summary>
    public int GetUnlockNeedReleaseCoinCount(string? consID) =>
        GetConstruction(consID) is { ConstructionSO: not null } construction ? construction.ResidualCoinCount : -1;

    /// <summary>Everything in this scene that must come before the construction has been built.</summary>
    public bool NeedShowUnlockTrigger(string id) =>
        GetConstruction(id)?.ConstructionSO is { } record
        && !record.precedingConstructionIDs.Any(preceding => GetConstruction(preceding) is { IsUnlocked: false });

    /// <summary>Builds a construction that has been paid for, and offers what follows it.</summary>
    public void UnlockConstruction(string id)
    {
        if (GetConstruction(id) is not { } construction)
        {
            return;
        }

        construction.Unlock();
        GameCenter.Instance.UIManager.OnConstructionUnlocked(id);
        GameCenter.Instance.PackageManager.OnConstructionUnlocked(id);
        if (id == Restaurants.CurrentRestaurantSO.nextRestaurantUnlockConstructionID)
        {
            Restaurants.TryUnlockNextRestaurant();
        }

        RefreshTipGain();
        AnnounceUpgrades(construction);
        OfferEligibleConstructions();
        Track("builded", id);
        AskForRatingAfter(id);
        SaveHelper.SaveSoon();
    }

    /// <summary>Raises a construction by one level. For the ad price, the caller has shown the ad.</summary>
    public bool UpgradeConstruction(string constructionId)
    {
        if (GetConstruction(constructionId) is not { IsUnlocked: true, ConstructionSO: { } record } construction
            || construction.Level >= record.MaxLevel)
        {
            return false;
        }

        var price = record.GetUpgradePrice(construction.Level);
        var isPaidByAd = price == GameConstant.AD_PRICE;
        if (!isPaidByAd && !GameCenter.Instance.PackageManager.PayForUpgrade(price))
        {
            Tracker.Send("machine", "upgrade", "no_coin");
            return false;
        }

        construction.Upgrade();
        RefreshTipGain();
        var extras = ExtrasFor(constructionId);
        extras["level"] = construction.Level.ToString();
        extras["cost_type"] = isPaidByAd ? "ad" : "coin";
        Tracker.Send("machine", "upgrade", "upgraded", extra: extras);
        SaveHelper.SaveSoon();
        return true;
    }

    /// <summary>Logs what happened to a construction of the current restaurant.</summary>
    internal static void Track(string label, string id) =>
        Tracker.Send("game", "construction", label, extra: ExtrasFor(id));

    private static Dictionary<string, object> ExtrasFor(string id) =>
        new() { ["restaurant_id"] = Restaurants.CurrentRestaurantID, ["construction_id"] = id };

    private static void AskForRatingAfter(string id)
    {
        if ((id == ScoringDialog.GetConstructionID1() || id == ScoringDialog.ConstructionID_2)
            && !AppConfigManager.SHMS()
            && GameHelper.GetPlayerPrefForInt(ScoringDialog.HasScoredKey, 0) == 0)
        {
            DialogManager.GetDialog<ScoringDialog>().Show();
        }
    }

    private void RefreshTipGain() =>
        TipGain = constructionDict.Values.OfType<Decoration>().Where(d => d.IsUnlocked).Sum(d => d.TipGain);

    private void AnnounceUpgrades(Construction built)
    {
        if (built is NPCStation)
        {
            OnNPCStationUnlocked?.Invoke();
        }
        else if (built.ConstructionSO is { MaxLevel: >= 2 })
        {
            OnUpgradableConstructionUnlocked?.Invoke();
        }
    }

    private void OfferEligibleConstructions()
    {
        foreach (var (id, construction) in constructionDict)
        {
            if (construction.IsUnlocked || !NeedShowUnlockTrigger(id))
            {
                continue;
            }

            if (construction is { IsUnlockTriggerShowing: false, ConstructionSO.showUnlockTriggerNeedMoveCamera: true })
            {
                CameraHelper.ChangeFollowPosThenReset(
                    construction.UnlockTriggerPos, TriggerPanDelay, TriggerPanSeconds);
            }

            construction.SetUnlockTriggerActive(true);
            Track("trigger_show", id);
        }
    }
}
