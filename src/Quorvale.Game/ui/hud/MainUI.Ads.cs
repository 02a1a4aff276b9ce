/// <summary>The HUD's duty to bring up the banner and the fixed-interval ad.</summary>
public sealed partial class MainUI
{
    private const float CountdownShowsBelow = 5.99f;
    private const float CountdownSteps = 5;
    private const float CountdownStepSeconds = 0.95f;

    /// <summary>How long a press may stay down before a due timed ad comes over it, in unscaled seconds.</summary>
    private const float PressLiftSeconds = 1;

    /// <summary>
    /// How long the pointer must have rested, neither going down nor lifting, before a due timed ad comes up. A player
    /// who has just tapped is often on his way to the next tap, which would land on the ad instead of its button.
    /// </summary>
    private const float RestSeconds = 0.6f;

    /// <summary>How long a due timed ad leaves a dialog that has just opened to the player, who is about to tap in it.</summary>
    private const float OpenedDialogSeconds = 2;

    /// <summary>
    /// How long a due timed ad waits for the pointer to rest. After that it comes as the next tap lifts, or over a
    /// press held so long that it steers, whatever the player does.
    /// </summary>
    private const float LongestWaitSeconds = 3;

    [Authored] private readonly Button adBtn = null!;
    [Authored] private readonly Label adCountDown = null!;
    [Authored] private readonly Image adProgress = null!;

    private float nextUpdateTime;
    private bool isBannerShowing;
    private float adWaitsSince = float.NaN;
    private float lastTouch = float.NegativeInfinity;
    private float pressedAt = float.NegativeInfinity;

    /// <summary>A new player sees no ads until the first restaurant has taken shape.</summary>
    private static bool HasBuiltEnough(long constructions) =>
        !Restaurants.IsInFirstRestaurant
        || Restaurants.ConstructionManager.GetUnlockedConstructionCount() >= constructions;

    private void UpdateAd()
    {
        if (Pointer.WentDown || Pointer.WentUp)
        {
            lastTouch = Time.Unscaled;
        }

        if (Pointer.WentDown)
        {
            pressedAt = Time.Unscaled;
        }

        ShowAdOncePointerRests();
        if (Time.Now < nextUpdateTime)
        {
            return;
        }

        nextUpdateTime = Time.Now + 1;
        if (!isBannerShowing && HasBuiltEnough(ABManager.BannerEnableConstructionCount()))
        {
            isBannerShowing = ADHelper.TryShowBanner(isTemp: false);
        }

        if (ABManager.PassiveADEnable() && HasBuiltEnough(ABManager.PassiveADEnableConstructionCount()))
        {
            RunFixedIntervalAd();
        }
    }

    private void RunFixedIntervalAd()
    {
        var secondsLeft = ADHelper.GetFixTimeAdCountDown();
        var isCounting = secondsLeft is >= 0 and < CountdownShowsBelow && ABManager.NeedFixedTimeADCountDownShow();
        adBtn.SetVisible(isCounting);
        if (isCounting)
        {
            adProgress.TweenFill((int)secondsLeft / CountdownSteps, CountdownStepSeconds).Eased(Ease.Linear).Unscaled();
            adCountDown.Text = $"{secondsLeft:#}";
        }
        else
        {
            adProgress.FillAmount = 1;
        }

        if (secondsLeft <= 0 && float.IsNaN(adWaitsSince))
        {
            adWaitsSince = Time.Unscaled;
            ShowAdOncePointerRests();
        }
    }

    /// <summary>
    /// A due ad lets a press that is down lift first, so that a tap begun as it falls due still reaches its button,
    /// and then waits for the pointer to rest a moment and for a dialog that has just opened to be used, so that the
    /// next tap is not taken either. A press that stays down, as when the player steers, or a player who never stops
    /// tapping, has it after a moment all the same: the tapping player as one of his taps lifts, so that the tap is
    /// not cut in two and his next is as far off as it can be.
    /// </summary>
    private void ShowAdOncePointerRests()
    {
        if (float.IsNaN(adWaitsSince))
        {
            return;
        }

        var hasWaited = Time.Unscaled - adWaitsSince >= LongestWaitSeconds;
        var hasRested = Time.Unscaled - lastTouch >= RestSeconds;
        var isDue = Pointer.IsHeld
            ? Time.Unscaled - pressedAt >= PressLiftSeconds
            : hasWaited
                ? hasRested || Pointer.WentUp
                : hasRested && Time.Unscaled - BaseDialog.LastOpenedAt >= OpenedDialogSeconds;
        if (isDue)
        {
            adWaitsSince = float.NaN;
            ShowDueAd();
        }
    }

    // A tap that has meanwhile asked for a rewarded ad has put this one off, and the policy then shows nothing.
    private static void ShowDueAd() => ADHelper.TryShow(ADHelper.PassiveADPlacementType.FixedTimeInterval);
}
