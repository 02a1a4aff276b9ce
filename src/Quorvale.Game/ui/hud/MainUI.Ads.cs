/// <summary>The HUD's duty to bring up the banner and the fixed-interval ad.</summary>
public sealed partial class MainUI
{
    private const float CountdownShowsBelow = 5.99f;
    private const float CountdownSteps = 5;
    private const float CountdownStepSeconds = 0.95f;

    /// <summary>How long a due timed ad lets a press that is down lift first, in unscaled seconds.</summary>
    private const float PressLiftSeconds = 1;

    [Authored] private readonly Button adBtn = null!;
    [Authored] private readonly Label adCountDown = null!;
    [Authored] private readonly Image adProgress = null!;

    private float nextUpdateTime;
    private bool isBannerShowing;
    private float adWaitsSince = float.NaN;

    /// <summary>A new player sees no ads until the first restaurant has taken shape.</summary>
    private static bool HasBuiltEnough(long constructions) =>
        !Restaurants.IsInFirstRestaurant
        || Restaurants.ConstructionManager.GetUnlockedConstructionCount() >= constructions;

    private void UpdateAd()
    {
        ShowAdOncePressLifts();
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
            WaitForPressOrShow();
        }
    }

    /// <summary>
    /// A tap begun as the ad falls due would be swallowed by it, so the ad lets a press that is down lift first. A
    /// press that stays down, as when the player steers, has it after a moment all the same.
    /// </summary>
    private void WaitForPressOrShow()
    {
        if (Pointer.IsHeld)
        {
            adWaitsSince = Time.Unscaled;
        }
        else
        {
            ShowDueAd();
        }
    }

    private void ShowAdOncePressLifts()
    {
        if (!float.IsNaN(adWaitsSince) && (!Pointer.IsHeld || Time.Unscaled - adWaitsSince >= PressLiftSeconds))
        {
            adWaitsSince = float.NaN;
            ShowDueAd();
        }
    }

    // A tap that has meanwhile asked for a rewarded ad has put this one off, and the policy then shows nothing.
    private static void ShowDueAd() => ADHelper.TryShow(ADHelper.PassiveADPlacementType.FixedTimeInterval);
}
