/*
 * Turns watched ads into coins and timed boosts, and keeps the player's progress in a saved record
 * that is loaded while the hub boots. GetAdRewardModel is the step that opens the ladder, rolls it
 * into a due cycle and sets the prices, so it has to run before a reward is read or an ad
 * requested. WatchAdToGetReward then requests the ad, and its callback, Climb, sets the cool-down,
 * counts the ad, pays through the wallet and the restaurant, and starts a polling timer. That
 * timer stops itself once it has lit the shop's red dot.
 */
namespace Game.Manager;

/// <summary>The shop's ladder: five rewarded ads a cycle, one per cool-down, the fifth with a grand prize.</summary>
public sealed partial class StoreManager
{
    public const string SAVE_KEY = "QV.SH.StoreManager";
    public const int AdsPerCycle = 5;

    private const int BoostMinutes = 5;
    private const int LeastGrandPrize = 1000;
    private const int SecondsPerMinute = 60;
    private const int CoolDownPollSeconds = 60;
    private const int RefreshPollSeconds = 600;

    private SaveModel saveModel = new();
    private FrameTimer? timer;
    /// <summary>
    /// Seconds between polls, either 1 or one of the slow rates. It outlives a stopped timer, so
    /// the next one starts at the last pace until its first tick corrects it.
    /// </summary>
    private float updateInterval = 1;

    /// <summary>The ladder's clock: seconds since 1970 on the device's wall clock, whatever its time zone.</summary>
    public static long Now => (long)(WallClock.Local.DateTime - DateTime.UnixEpoch).TotalSeconds;

    public bool HasReceivedBigReward => Ladder.HasReceivedBigReward;

    public bool NeedShowShopRedDot => saveModel.IsAdRewardUnlocked && CanWatchAd;

    private static GameCenter Hub => GameCenter.Instance;

    private AdRewardModel Ladder => saveModel.AdRewardModel;

    private bool CanWatchAd => !HasReceivedBigReward && Now >= Ladder.NextCanWatchAdTime;

    public void LoadSaveModel()
    {
        saveModel = SaveRecords.Load<SaveModel>(SAVE_KEY);
        HoldNumbers(saveModel.AdRewardModel);
    }

    /// <summary>Keeps the ladder's count and times to what its countdowns can show.</summary>
    private void HoldNumbers(AdRewardModel ladder)
    {
        const long LatestSeconds = RecordBounds.LatestUnixMilliseconds / 1000;
        ladder.HasWatchedAdCount =
            RecordBounds.Hold(SAVE_KEY, "has_watched_ad_count", ladder.HasWatchedAdCount, 0, AdsPerCycle);
        ladder.NextCanWatchAdTime =
            RecordBounds.Hold(SAVE_KEY, "next_can_watch_ad_time", ladder.NextCanWatchAdTime, 0, LatestSeconds);

        // Until the ladder opens, its refresh lies at the end of time on purpose.
        if (saveModel.IsAdRewardUnlocked)
        {
            ladder.NextRefreshAdRewardTime = RecordBounds.Hold(
                SAVE_KEY, "next_refresh_ad_reward_time", ladder.NextRefreshAdRewardTime, 0, LatestSeconds);
        }
    }

    public void SaveSaveModel() => SaveRecords.Save(SAVE_KEY, saveModel);

    /// <summary>Opens the ladder or starts its next cycle when due, and prices its rewards by the score.</summary>
    public AdRewardModel GetAdRewardModel()
    {
        var period = (long)ABManager.AccumulativeADRefreshInterval() * SecondsPerMinute;
        if (!saveModel.IsAdRewardUnlocked)
        {
            saveModel.IsAdRewardUnlocked = true;
            // The new ladder's cool-down time is 0, so its first ad can be watched at once.
            saveModel.AdRewardModel = new AdRewardModel { NextRefreshAdRewardTime = Now + period };
        }
        else if (Now >= Ladder.NextRefreshAdRewardTime)
        {
            StartNextCycle(period);
        }

        var coins = Hub.RestaurantManager.CurrentScoreToCoin();
        Ladder.RewardModel = new RewardModel(coins, AddAdVoucherCount: 0, BoostMinutes, BoostMinutes);
        // With 150 coins an ad, five ads make 750 and the floor lifts the prize to 1000; with 300
        // it is 1500.
        Ladder.GrandPrizeCoinCount = Math.Max(LeastGrandPrize, AdsPerCycle * coins);
        return Ladder;
    }

    public void WatchAdToGetReward()
    {
        // The model is fetched before CanWatchAd is tested, because starting a due cycle clears
        // the cool-down and the grand prize flag that the test reads.
        if (GetAdRewardModel().RewardModel is { } reward && CanWatchAd)
        {
            // The callback keeps the reward priced at the request, so a score that changes during
            // the ad does not alter it.
            RewardedAd.Request(ADHelper.ManualADPlacementType.GetAdReward, () => Climb(reward));
        }
    }

    private static void Pay(RewardModel reward)
    {
        if (reward.AddCoinCount > 0)
        {
            Hub.PackageManager.AddCoin(reward.AddCoinCount, needSlowAction: true);
            CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, reward.AddCoinCount);
        }

        if (reward.AddAdVoucherCount > 0)
        {
            Hub.PackageManager.AddADVoucher(reward.AddAdVoucherCount, needSlowAction: true);
            CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.AdVoucherIcon, reward.AddAdVoucherCount);
        }

        if (reward.NpcSpeedGainTime > 0)
        {
            Hub.RestaurantManager.AddSpeedUpTime(reward.NpcSpeedGainTime * SecondsPerMinute);
        }

        if (reward.VipGuestGainTime > 0)
        {
            Hub.RestaurantManager.AddSpecialGuestTime(reward.VipGuestGainTime * SecondsPerMinute);
        }
    }

    private static void AnnounceReward() =>
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.GetAdRewardSucceed);

    /// <summary>Cycles keep their rhythm however long the player stayed away.</summary>
    private void StartNextCycle(long period)
    {
        // Whole periods slept through. With a period of 3600 and a refresh 9000 seconds overdue,
        // missed is 2 and the refresh moves on by 3 periods, to 1800 seconds from now. A zero
        // period is caught first, as it would divide by zero.
        var missed = period == 0 ? 0 : (Now - Ladder.NextRefreshAdRewardTime) / period;
        Ladder.NextRefreshAdRewardTime += period * (missed + 1);
        Ladder.NextCanWatchAdTime = 0;
        Ladder.HasWatchedAdCount = 0;
        Ladder.HasReceivedBigReward = false;
    }

    private void Climb(RewardModel reward)
    {
        Ladder.NextCanWatchAdTime = Now + (long)ABManager.AccumulativeADCD() * SecondsPerMinute;
        Ladder.HasWatchedAdCount++;
        Pay(reward);
        if (Ladder.HasWatchedAdCount >= AdsPerCycle)
        {
            PayGrandPrize(Ladder.GrandPrizeCoinCount);
        }
        else
        {
            AnnounceReward();
        }

        // Started after the payment, since the grand prize flag decides which time the timer waits
        // for.
        StartAdRewardTimer(first: 0);
    }

    private void PayGrandPrize(int coins)
    {
        Tracker.Send("dialog", "big_prize", "rewarded");
        // With the count back at 0, it is the flag below that bars further ads until the next
        // cycle.
        Ladder.HasWatchedAdCount = 0;
        Ladder.HasReceivedBigReward = true;
        // The real balance rises now, even if the dialog is never claimed; the flight and the
        // announcement wait for the claim.
        Hub.PackageManager.AddCoin(coins, needSlowAction: true);
        DialogManager.GetDialog<GetAdRewardDialog>().Init(coins, OnClaimed).Show();

        void OnClaimed()
        {
            CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, coins);
            AnnounceReward();
        }
    }

    private void StartAdRewardTimer(float first)
    {
        timer?.Dispose();
        timer = Launch.Lifetime.Every(updateInterval, AdRewardTimer, first: first);
    }

    /// <summary>
    /// Lights the shop's red dot when there is an ad to watch again, looking rarely while that is far off.
    /// </summary>
    private void AdRewardTimer()
    {
        var (awaited, slowPoll) = HasReceivedBigReward
            ? (Ladder.NextRefreshAdRewardTime, RefreshPollSeconds)
            : (Ladder.NextCanWatchAdTime, CoolDownPollSeconds);
        // The slow rate applies only while more than one slow step remains, so a slow wait ends
        // before the awaited time. In a cool-down, 300 seconds left gives 60, and 60 or fewer
        // gives 1.
        var interval = awaited - Now <= slowPoll ? 1 : slowPoll;
        if (interval != updateInterval)
        {
            updateInterval = interval;
            StartAdRewardTimer(first: interval);
        }

        // A refresh that comes before the cool-down ends also counts, because the new cycle drops
        // the cool-down.
        if (Now >= Math.Min(awaited, Ladder.NextRefreshAdRewardTime))
        {
            Hub.UIManager.ChangeShopRedDotState(true);
            timer?.Dispose();
        }
    }
}
