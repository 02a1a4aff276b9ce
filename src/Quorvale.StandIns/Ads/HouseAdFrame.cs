/*
 * Counts down the seconds of an open ad and reports what happens to it through events. Show puts
 * the poster on the stage, and Update adds up unscaled time, since an open ad pauses the game.
 * When the time is up, the counting nodes give way to the others and, if the frame rewards,
 * RewardEarned is raised.
 */
using System.Globalization;

namespace Quorvale.StandIns;

/// <summary>The screen around a full-screen ad: its countdown, and the buttons that close it.</summary>
public sealed class HouseAdFrame : Component
{
    [Authored] private readonly float seconds;
    [Authored] private readonly bool rewards;
    [Authored] private readonly Button stage = null!;
    [Authored] private readonly Label secondsLabel = null!;
    [Authored] private readonly Image secondsRing = null!;
    [Authored] private readonly Node whileCounting = null!;
    [Authored] private readonly Node afterCounting = null!;
    [Authored] private readonly Button[] closeButtons = null!;

    private float watched;
    private int shownSeconds;

    public event Action? Clicked;

    public event Action? RewardEarned;

    public event Action? Closed;

    public bool IsWatched => watched >= seconds;

    public void Show(HouseAd ad) => ad.Poster.Instantiate(stage.Node);

    protected override void OnCreate()
    {
        stage.Clicked += () => Clicked?.Invoke();
        foreach (var button in closeButtons)
        {
            button.Clicked += Close;
        }

        ShowCountdown();
    }

    protected override void Update()
    {
        // Stops the count once the time is reached, which also keeps RewardEarned from being
        // raised a second time.
        if (IsWatched)
        {
            return;
        }

        watched += Time.UnscaledDelta;
        ShowCountdown();
        if (IsWatched && rewards)
        {
            RewardEarned?.Invoke();
        }
    }

    private void ShowCountdown()
    {
        whileCounting.SetActive(!IsWatched);
        afterCounting.SetActive(IsWatched);
        secondsRing.FillAmount = 1 - (watched / seconds);
        // Rounds up and rewrites the label only when the whole number changes: with 4.7 seconds
        // left it reads 5, and 0 appears only at the end.
        if ((int)MathF.Ceiling(seconds - watched) is var left && left != shownSeconds)
        {
            shownSeconds = left;
            secondsLabel.Text = left.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Close()
    {
        Node.Destroy();
        Closed?.Invoke();
    }
}
