using System.Globalization;

/// <summary>The HUD's two boost buttons and their countdowns.</summary>
public sealed partial class MainUI
{
    private const float BoostSeconds = 300;
    private const float SpeedUpOfferPeriod = 40;
    private const float SpeedUpOfferSeconds = 10;

    [Authored] private readonly Button doubleSpeedBtn = null!;
    [Authored] private readonly Node doubleSpeedActiveState = null!;
    [Authored] private readonly Label doubleAdditionEndTimer = null!;
    [Authored] private readonly Button vipGuestBtn = null!;
    [Authored] private readonly Node vipGuestActiveState = null!;
    [Authored] private readonly Label vipGuestEndTimer = null!;

    private FrameTimer? timer;

    private static void ShowBoost(Button button, Node activeState, Label countdown, bool isRunning, float endTime)
    {
        button.Interactable = !isRunning;
        activeState.SetActive(isRunning);
        countdown.SetVisible(isRunning);
        if (isRunning)
        {
            countdown.Text = CountdownText(endTime - Time.Now);
        }
    }

    /// <summary>Minutes and seconds; past an hour the whole hours come first, so stacked boosts show all they have.</summary>
    private static string CountdownText(float seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Clamp(seconds, 0, RecordBounds.LongestBoostSeconds));
        return left.TotalHours >= 1
            ? $"{(int)left.TotalHours}:{left:mm':'ss}"
            : left.ToString("mm':'ss", CultureInfo.InvariantCulture);
    }

    private void StartBoostTimer()
    {
        timer?.Dispose();
        timer = this.Every(1, RefreshBoosts, first: 1);
        RefreshBoosts();
    }

    private void RefreshBoosts()
    {
        RefreshSpecialGuests();
        RefreshSpeedUp();
    }

    private void InviteSpecialGuests() => RewardedAd.Request(ADHelper.ManualADPlacementType.VipGuest, () =>
    {
        Restaurants.AddSpecialGuestTime(BoostSeconds);
        RefreshSpecialGuests();
    });

    private void SpeedUpWorkers() => RewardedAd.Request(ADHelper.ManualADPlacementType.NpcSpeedUp, () =>
    {
        Restaurants.AddSpeedUpTime(BoostSeconds);
        RefreshSpeedUp();
    });

    private void RefreshSpecialGuests()
    {
        var isRunning = Restaurants.IsSpecialGuestEnable;
        vipGuestBtn.SetVisible(isRunning || Unlocks.SpecialGuestButtonUnlocked);
        ShowBoost(vipGuestBtn, vipGuestActiveState, vipGuestEndTimer, isRunning, Restaurants.SpecialGuestEndTime);
    }

    private void RefreshSpeedUp()
    {
        var isRunning = Restaurants.IsSpeedUpEnable;
        var endTime = Restaurants.SpeedUpEndTime;
        var isOnOffer = Unlocks.NPCSpeedButtonUnlocked
            && (Time.Now - endTime) % SpeedUpOfferPeriod < SpeedUpOfferSeconds;
        // A press that went down on the offer keeps it until it lifts, so that a tap begun in its last moment still
        // takes it instead of finding the button gone.
        doubleSpeedBtn.SetVisible(isRunning || isOnOffer || doubleSpeedBtn.IsPressed);
        ShowBoost(doubleSpeedBtn, doubleSpeedActiveState, doubleAdditionEndTimer, isRunning, endTime);
    }
}
