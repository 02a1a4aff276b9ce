/// <summary>The HUD's duty to bring up the banner and the fixed-interval ad.</summary>
public sealed partial class MainUI
{
    private const float CountdownShowsBelow = 5.99f;
    private const float CountdownSteps = 5;
    private const float CountdownStepSeconds = 0.95f;

    [Authored] private readonly Button adBtn = null!;
    [Authored] private readonly Label adCountDown = null!;
    [Authored] private readonly Image adProgress = null!;

    private float nextUpdateTime;
    private bool isBannerShowing;

    /// <summary>A new player sees no ads until the first restaurant has taken shape.</summary>
    private static bool HasBuiltEnough(long constructions) =>
        !Restaurants.IsInFirstRestaurant
        || Restaurants.ConstructionManager.GetUnlockedConstructionCount() >= constructions;

    private void UpdateAd()
    {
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

        // An ad that came up under a finger would take the tap or the drag that the player had begun, so a due one
        // waits until the finger is lifted.
        if (secondsLeft <= 0 && !Pointer.IsHeld)
        {
            ADHelper.TryShow(ADHelper.PassiveADPlacementType.FixedTimeInterval);
        }
    }
}
