/// <summary>Asks the player to rate the game.</summary>
public sealed class ScoringDialog : BaseDialog
{
    /// <summary>
    /// Rate stores 1 under this key in the player prefs; dismissing the prompt does not touch it.
    /// </summary>
    public const string HasScoredKey = "ScoringDialog.HSK";
    /// <summary>
    /// GetConstructionID1 returns this ID when the game starts in Japan, and the next one
    /// otherwise.
    /// </summary>
    public const string ConstructionID_1_Japan = "PufferResourceArea_1";
    public const string ConstructionID_1_America = "PotatoResourceArea_1";
    public const string ConstructionID_2 = "NormalFishResourceArea_1";

    [Authored] private readonly Button cancelButton = null!;
    [Authored] private readonly Button confirmButton = null!;

    /// <summary>The construction of the first restaurant whose unlock brings up the prompt.</summary>
    public static string GetConstructionID1() =>
        GameCenter.Instance.RestaurantManager.StartsInJapan ? ConstructionID_1_Japan : ConstructionID_1_America;

    public override void Show()
    {
        ShowWithScale();
        Track("showed");
    }

    public override void Dismiss()
    {
        DismissWithDestroy();
        Track("later");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cancelButton.OnTap(Dismiss);
        // Rate plays the click sound and vibration itself, so it is attached to the plain click
        // event.
        confirmButton.Clicked += Rate;
    }

    private static void Track(string label) => Tracker.Send("dialog", "rate_alert", label);

    private void Rate()
    {
        // The flag is set before the review request and whatever comes of it, so it records that
        // the player agreed to rate, not that a review was written.
        GameHelper.SetPlayerPrefForInt(HasScoredKey, 1);
        GameHelper.PlayClickSoundAndVibration();
        StoreReviewHelper.RequestReview();
        Tracker.SendFirebaseAnalytics(() => "rate_app_done");
        Tracker.SendFacebook("fb_mobile_rate");
        Tracker.SendAF("rate_app_done");
        Track("click_rate");
        Dismiss();
    }
}
