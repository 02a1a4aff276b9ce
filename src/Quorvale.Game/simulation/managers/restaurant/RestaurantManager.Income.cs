namespace Game.Manager;

// Score and build progress, and the offline income that follows from them.
public sealed partial class RestaurantManager
{
    private const long OfflineIncomeMilliseconds = 3 * 60 * 60 * 1000;
    private const int MaxScoreCoins = 999;

    /// <summary>Raised once for each restaurant whose offline income has just become ready.</summary>
    public event Action? OnOfflineIncomeCollectable;

    public int GetScore()
    {
        var score = 0;
        foreach (var id in saveModel.restaurantDict.Keys)
        {
            score += GetScore(id);
        }

        return score;
    }

    public int GetScore(string restaurantId) =>
        IsRestaurantUnlocked(restaurantId) ? Tally(restaurantId, countUnhired: false).Current : 0;

    /// <summary>What the cash machine and the ad buttons pay.</summary>
    public int CurrentScoreToCoin()
    {
        var score = GetScore();
        return Math.Min(MaxScoreCoins, score <= 100 ? (5 * score) + 25 : (10 * score) - 475);
    }

    /// <summary>From 0 to 1. A restaurant whose scene was never loaded has nothing to count, and reports 0.</summary>
    public float GetRestaurantBuildProgress(string restaurantId)
    {
        var (current, max) = Tally(restaurantId, countUnhired: true);
        return max == 0 ? 0 : (float)current / max;
    }

    public void RefreshOfflineIncome()
    {
        foreach (var (id, entry) in saveModel.restaurantDict)
        {
            if (entry is { isUnlocked: true, haveOfflineIncome: false } && OfflineCountDown(id) < 0)
            {
                entry.haveOfflineIncome = true;
                OnOfflineIncomeCollectable?.Invoke();
            }
        }
    }

    public int GetOfflineIncome(string rid) => LocalizedRestaurantSODict.TryGetValue(rid, out var restaurant)
        ? (int)MathF.Round(GetRestaurantBuildProgress(rid) * restaurant.offlineCanGetMaxCoinCount)
        : 0;

    public bool HaveOfflineIncome(string rid) => FindEntry(rid) is { haveOfflineIncome: true };

    public bool HaveAnyOfflineIncome() => saveModel.restaurantDict.Values.Any(entry => entry.haveOfflineIncome);

    /// <summary>Starts the next waiting period. The caller pays the coins.</summary>
    public void CollectOfflineIncome(string rid)
    {
        var entry = saveModel.restaurantDict[rid];
        entry.haveOfflineIncome = false;
        entry.lastColloectOfflineIncomeTime = WallClock.UnixMilliseconds;
    }

    /// <summary>Milliseconds until the next offline income; negative once it is due.</summary>
    public long OfflineCountDown(string rid) =>
        saveModel.restaurantDict[rid].lastColloectOfflineIncomeTime + OfflineIncomeMilliseconds
        - WallClock.UnixMilliseconds;

    /// <summary>Welcomes the player back with the restaurant list when income is waiting in it.</summary>
    public void JudgeIsCanGetOfflineIncome()
    {
        RefreshOfflineIncome();
        if (HaveAnyOfflineIncome() && GameCenter.Instance.UIManager.RestaurantSwitchButtonUnlocked)
        {
            DialogManager.GetDialog<SwitchRestaurantDialog>().Init(true, null).Show();
        }
    }

    /// <summary>A restaurant's score now, and with everything at its top level.</summary>
    private (int Current, int Max) Tally(string restaurantId, bool countUnhired)
    {
        if (FindEntry(restaurantId) is not { } entry)
        {
            return (0, 0);
        }

        if (restaurantId == CurrentRestaurantID)
        {
            RefreshCurrentEntry();
        }

        var data = SOCenter.Instance;
        var (current, max) = (0, 0);
        foreach (var (id, saved) in entry.constructionManagerSaveModel.levelDict)
        {
            if (data.ConstructionSOCenter.GetConstructionSO(restaurantId, id) is { } record)
            {
                current += record.GetLevelToScore(saved.level);
                max += record.GetLevelToScore(record.MaxLevel);
            }
        }

        foreach (var (id, saved) in entry.npcManagerSaveModel.levelDict)
        {
            if ((saved.isUnlocked || countUnhired) && data.NPCSOCenter.GetNPCSO(restaurantId, id) is { } record)
            {
                current += record.GetLevel1ToScore(saved.level1) + record.GetLevel2ToScore(saved.level2);
                max += record.GetLevel1ToScore(record.Level1MaxLevel) + record.GetLevel2ToScore(record.Level2MaxLevel);
            }
        }

        return (current, max);
    }
}
