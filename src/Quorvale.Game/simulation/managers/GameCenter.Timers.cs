/*
 * JudgeStatusAtInit starts the repeating timers, and each callback decides on its tick whether
 * there is anything to do. The connectivity check counts failed polls in a row and, at the limit,
 * hands over to a second poll that waits for the network to return. The handle of that second
 * timer doubles as the flag that suspends the first check.
 */
namespace Game.Manager;

// The hub's periodic work: play-time events, the connectivity watchdog and the main-line guide.
public sealed partial class GameCenter
{
    private const string ShortPlayEvent = "game_15_seconds";
    private const string LongPlayEvent = "game_60_seconds";
    private const float ShortPlaySeconds = 15;
    private const float LongPlaySeconds = 60;
    private const float ReconnectPollSeconds = 0.5f;
    private const float MainLineGuideSeconds = 1;

    private int noInternetRecordedTimes;
    private FrameTimer? judgeNetworkDuringErrorDialogAppearDisposable;
    private FrameTimer? gamingDisposable;

    private void JudgeStatusAtInit()
    {
        // The long event is the last one to report, so once it has been sent the timer is not
        // needed.
        if (!Tracker.HasSendAFKey(LongPlayEvent))
        {
            gamingDisposable = this.Every(ShortPlaySeconds, ReportPlayTime, first: ShortPlaySeconds);
        }

        float interval = ABManager.NoInternetJudgeInterval();
        this.Every(interval, JudgeNetwork, first: interval, timeBase: TimeBase.Unscaled);
        this.Every(MainLineGuideSeconds, GuideAlongMainLine, first: MainLineGuideSeconds);
    }

    private void ReportPlayTime()
    {
        if (Time.Now > ShortPlaySeconds)
        {
            Tracker.SendAFOnce(ShortPlayEvent);
        }

        // The comparison is strict: if the clock reads exactly 60 on a tick, the event waits for
        // the next one, 15 seconds later.
        if (Time.Now > LongPlaySeconds)
        {
            Tracker.SendAFOnce(LongPlayEvent);
            Tracker.SendFacebookOnce(LongPlayEvent);
            Tracker.SendFirebaseAnalyticsOnce(() => LongPlayEvent);
            gamingDisposable?.Dispose();
            gamingDisposable = null;
        }
    }

    private void JudgeNetwork()
    {
        if (judgeNetworkDuringErrorDialogAppearDisposable is not null)
        {
            return;
        }

        // Only failures in a row add up: with a limit of 3, two failures, a success and a failure
        // leave the count at 1.
        noInternetRecordedTimes = Network.IsReachable ? 0 : noInternetRecordedTimes + 1;
        if (noInternetRecordedTimes >= ABManager.NoInternetJudgeRetryCount())
        {
            WaitForNetwork();
        }
    }

    private void WaitForNetwork()
    {
        noInternetRecordedTimes = -1;
        var dialog = DialogManager.GetDialog<ErrorDialog>().InitNoNet(TextKeys.NoNetwork);
        dialog.Show();
        judgeNetworkDuringErrorDialogAppearDisposable = this.Every(
            ReconnectPollSeconds,
            () => DismissOnceReachable(dialog),
            first: ReconnectPollSeconds,
            timeBase: TimeBase.Unscaled);
    }

    private void DismissOnceReachable(ErrorDialog dialog)
    {
        if (!Network.IsReachable)
        {
            return;
        }

        noInternetRecordedTimes = 0;
        // The dialog may be gone already, since polling continues until the network is back,
        // whether or not it is still open.
        if (dialog.IsAlive)
        {
            dialog.Dismiss();
        }

        // Clearing the handle lets JudgeNetwork count again; left set, it would make every later
        // check return early.
        judgeNetworkDuringErrorDialogAppearDisposable?.Dispose();
        judgeNetworkDuringErrorDialogAppearDisposable = null;
    }

    private void GuideAlongMainLine()
    {
        if (TutorialManager.IsTutorialFinished && !TutorialManager.IsGuidingToNextRestaurant())
        {
            TutorialManager.JudgeGuideToNextImportantConstructionIfNeeded();
        }
    }
}
