/*
 * Decides whether a request needs an ad at all, and does the counting, logging and muting around
 * those that do. A manual request may be settled with a voucher, and a passive one must first pass
 * the switch, the interval and the foreground check. What remains goes through Show, which wraps
 * the caller's callbacks and hands them to ADManager. Saved counters and the run's timestamps live
 * in Session; the later of the manual and passive stamps starts the passive countdown.
 */
namespace Game.Helper;

/// <summary>
/// The one way in which the game shows ads. Every request calls its close handler exactly once, with true when the
/// reward is due.
/// </summary>
public static partial class ADHelper
{
    /// <summary>
    /// The class name is part of the key, so renaming the class would lose sight of the stored
    /// counters.
    /// </summary>
    public const string SAVE_KEY = GameHelper.STORAGE_KEY_PREFIX + nameof(ADHelper);

    /// <summary>
    /// Impressions are reported at totals of 15, 30, 45 and so on, up to and including 1500.
    /// </summary>
    private const int MilestoneStep = 15;
    private const int LastMilestone = 1500;

    /// <summary>
    /// Requests settled with a voucher are not included; they have a counter of their own.
    /// </summary>
    public static int TotalWatchedADCount => Counters.TotalWatchedManualADCount + Counters.TotalWatchedPassiveADCount;

    public static int TotalImpressionADCount =>
        Counters.TotalImpressionManualADCount + Counters.TotalImpressionPassiveADCount;

    /// <summary>When the passive countdown last restarted.</summary>
    public static float NearestAdCloseTs => Math.Max(Current.ManualADRewardTs, Current.PassiveADClosedTs);

    private static Session Current => Launch.State<Session>();

    /// <summary>
    /// Loads on first use, so the counters also work before Init.
    /// </summary>
    private static SaveModel Counters => Current.SaveModel ??= LoadCounters();

    private static float Now => Time.Unscaled;

    public static void Init() => Current.SaveModel = LoadCounters();

    public static void Save()
    {
        // Null means that no counter was touched in this run. Reading the field instead of
        // Counters avoids loading the record just to write it back.
        if (Current.SaveModel is { } counters)
        {
            SaveRecords.Save(SAVE_KEY, counters);
        }
    }

    /// <summary>The stored counters, none of them below 0.</summary>
    private static SaveModel LoadCounters()
    {
        var counters = SaveRecords.Load<SaveModel>(SAVE_KEY);
        // The member strings repeat the JSON names in SaveModel, odd spelling included, and have
        // to change together with them.
        int Held(string member, int count) => RecordBounds.Hold(SAVE_KEY, member, count, 0, int.MaxValue);
        counters.TotalWatchedManualADCount = Held("total_watched_manual_ad_count", counters.TotalWatchedManualADCount);
        counters.TotalWatchedPassiveADCount = Held("total_watched_passive_ad_count", counters.TotalWatchedPassiveADCount);
        counters.TotalImpressionManualADCount =
            Held("total_impression_manual_ad_count", counters.TotalImpressionManualADCount);
        counters.TotalImpressionPassiveADCount =
            Held("total_impression_passive_ad_count", counters.TotalImpressionPassiveADCount);
        counters.ManualADRewardedByVoucherCount =
            Held("manual_ad_rewarded_by_coupue_count", counters.ManualADRewardedByVoucherCount);
        return counters;
    }

    public static bool IsReady(ADPlacement placement) => ADManager.Instance.IsReady(placement);

    /// <summary>Shows a rewarded ad, or spends a voucher in its place.</summary>
    public static void TryShow(
        ManualADPlacementType adPlacementType,
        Action<bool>? closeHandler = null,
        Action? displayCallback = null,
        Action? manualNotReadyCallback = null)
    {
        var refer = adPlacementType.ToDescription();
        // The check itself spends the voucher, so once it succeeds the request must end in a
        // reward. Without a GameCenter no voucher is tried.
        if (GameCenter.IsNotNull && GameCenter.Instance.PackageManager.ConsumeADVoucher(1))
        {
            Counters.ManualADRewardedByVoucherCount++;
            SendGameADLog(ADPlacement.Manual, GameADLogType.ADVoucher, refer);
            // This path leaves the impression and watched counters alone and does not restart the
            // passive countdown.
            CloseWithoutAd(closeHandler, displayCallback);
        }
        else
        {
            Show(ADPlacement.Manual, refer, closeHandler, displayCallback, manualNotReadyCallback);
        }
    }

    /// <summary>Shows an interstitial, if they are switched on, one is due and the game is in the foreground.</summary>
    public static void TryShow(
        PassiveADPlacementType adPlacementType,
        Action<bool>? closeHandler = null,
        Action? displayCallback = null,
        Action? manualNotReadyCallback = null)
    {
        var isInForeground = AppStatusPresenter.Instance.IsForegroundState;
        var isSwitchedOff = isInForeground && !ABManager.PassiveADEnable();
        // The order matters because TakeTurn has side effects. Switched off in the foreground, no
        // turn is taken and the interval stands still. In the background a due turn is used up
        // although nothing is shown.
        if (!isSwitchedOff && TakeTurn(adPlacementType) && isInForeground)
        {
            var refer = adPlacementType.ToDescription();
            Show(ADPlacement.Passive, refer, closeHandler, displayCallback, manualNotReadyCallback);
        }
        else
        {
            // Closes with true, so a caller that waits for the ad carries on as if it had been
            // watched.
            CloseWithoutAd(closeHandler, displayCallback);
        }
    }

    /// <summary>Seconds until the next passive ad is due; negative when it is overdue.</summary>
    public static float GetFixTimeAdCountDown() => NearestAdCloseTs + PassiveInterval() - Now;

    /// <summary>
    /// The passive stamp alone is enough, since the countdown runs from the later of the two and no
    /// manual stamp lies ahead of the present.
    /// </summary>
    public static void ResetPassiveTime() => Current.PassiveADClosedTs = Now;

    // Ads come ever faster in a long sitting, and after the last step the player gets the longest interval again.
    private static float PassiveInterval() => Current.FixedTimeAdWatchedCount switch
    {
        >= 6 and <= 10 => ABManager.PassiveADFixedTimeInterval2(),
        >= 11 and <= 15 => ABManager.PassiveADFixedTimeInterval3(),
        >= 16 and <= 20 => ABManager.PassiveADFixedTimeInterval4(),
        _ => ABManager.PassiveADFixedTimeInterval1(),
    };

    // The interval restarts as soon as the ad is due, so that a missing ad is not asked for every second.
    private static bool TakeTurn(PassiveADPlacementType type)
    {
        // Other types are due at once and neither raise the count nor touch the interval.
        if (type != PassiveADPlacementType.FixedTimeInterval)
        {
            return true;
        }

        // Exactly 0 counts as due. Before any ad the stamps are -999 and 0, so the first turn
        // comes one first interval after time 0.
        if (GetFixTimeAdCountDown() > 0)
        {
            return false;
        }

        // The count picks the next interval: the sixth turn raises it to 6, so the seventh waits
        // for the second interval. From 21 on the first interval applies again.
        Current.FixedTimeAdWatchedCount++;
        ResetPassiveTime();
        return true;
    }

    private static void CloseWithoutAd(Action<bool>? closeHandler, Action? displayCallback)
    {
        // Keeps the order of a real ad, where display comes before close.
        displayCallback?.Invoke();
        closeHandler?.Invoke(true);
    }

    private static void Show(
        ADPlacement placement, string refer, Action<bool>? closeHandler, Action? displayCallback, Action? notReady)
    {
        // Installed on the first show only; a handler that is already set stays.
        ADManager.Instance.OnBgmNeedPause ??= BGMNeedSilence;
        // The default tip can appear only for manual requests, since ADManager ignores this
        // callback for passive ones.
        ADManager.Instance.TryShow(placement, OnClosed, OnDisplayed, notReady ?? DefaultManualNotReadyCallback);

        void OnDisplayed()
        {
            displayCallback?.Invoke();
            CountImpression(placement);
            SendGameADLog(placement, GameADLogType.Display, refer);
        }

        void OnClosed(bool isRewarded)
        {
            if (isRewarded)
            {
                // Counted before the caller's handler runs, so the handler already sees the new
                // totals and the restarted countdown. A close with false counts nothing and keeps
                // the stamp set at display.
                CountWatched(placement);
            }

            closeHandler?.Invoke(isRewarded);
            SendGameADLog(placement, isRewarded ? GameADLogType.Rewarded : GameADLogType.Break, refer);
        }
    }

    private static void CountImpression(ADPlacement placement)
    {
        if (placement == ADPlacement.Passive)
        {
            Counters.TotalImpressionPassiveADCount++;
        }
        else
        {
            Counters.TotalImpressionManualADCount++;
        }

        // Checked after the increment and on the sum of both kinds: 14 manual and 1 passive
        // impression make 15 and are reported, while 16 and 1515 are not.
        if (TotalImpressionADCount is <= LastMilestone and var total && total % MilestoneStep == 0)
        {
            Tracker.SendAF($"video_ad_impression_[{total}]");
            Tracker.SendFirebaseAnalytics(() => $"video_ad_impression_{TotalImpressionADCount}");
        }

        // Restarting here as well as in CountWatched covers ads that are broken off: their
        // countdown runs from the display, that of watched ads from the close.
        RestartCountdown(placement);
    }

    private static void CountWatched(ADPlacement placement)
    {
        if (placement == ADPlacement.Passive)
        {
            Counters.TotalWatchedPassiveADCount++;
        }
        else
        {
            Counters.TotalWatchedManualADCount++;
        }

        RestartCountdown(placement);
    }

    private static void RestartCountdown(ADPlacement placement)
    {
        // Either stamp delays the next passive ad, so a rewarded ad also buys the player a full
        // interval.
        if (placement == ADPlacement.Passive)
        {
            ResetPassiveTime();
        }
        else
        {
            Current.ManualADRewardTs = Now;
        }
    }

    private static void SendGameADLog(ADPlacement placement, GameADLogType type, string refer)
    {
        // Only a watched passive ad gets this label; a watched manual ad is logged as "rewarded",
        // from the description of the enum value.
        var label = (placement, type) is (ADPlacement.Passive, GameADLogType.Rewarded)
            ? "watch_done"
            : type.ToDescription();
        Tracker.Send(Tracker.Category.GAME_AD, placement.ToDescription(), label, extra: new() { ["refer"] = refer });
    }

    /// <summary>
    /// Stands in when the caller gave no callback of its own.
    /// </summary>
    private static void DefaultManualNotReadyCallback()
    {
        DialogManager.GetDialog<WeakTipDialog>().SetDescribe(TextKeys.ErrorNoAd).Show();
        GameHelper.PlayClickErrorSoundAndVibration();
    }

    /// <summary>
    /// Called with true before an ad and with false at its close, so all three settings have to
    /// follow the flag both ways.
    /// </summary>
    private static void BGMNeedSilence(bool needSilence)
    {
        SettingManager.NeedTempChangeBgmNeedSilence(needSilence);
        SettingManager.NeedTempChangeSoundEffectNeedSilence(needSilence);
        SettingManager.NeedTempChangeVibrationNeedSilence(needSilence);
        // Observers receive the flag as text, "True" or "False".
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.NeedSilence, needSilence.ToString());
    }
}
