/// <summary>Announces the ad ladder's grand prize. Closing it is the claim.</summary>
public sealed class GetAdRewardDialog : BaseDialog
{
    private const float LightTurnSeconds = 2;
    private const float HintScale = 1.3f;
    private const float HintSeconds = 1;

    [Authored] private readonly Label coinCountText = null!;
    [Authored] private readonly Node lightTrans = null!;
    [Authored] private readonly Node hintTrans = null!;

    private int canGetCoinCount;
    private Action? onGetReward;
    /// <summary>
    /// Kept so that OnDismiss can stop the hint's endless pulse.
    /// </summary>
    private Tween? sequence;

    /// <summary>
    /// Call this before Show, since OnShow writes the count to the label.
    /// </summary>
    public GetAdRewardDialog Init(int canGetCoinCount, Action? onGetReward)
    {
        this.canGetCoinCount = canGetCoinCount;
        this.onGetReward = onGetReward;
        return this;
    }

    public override void Show() => ShowImmediately();

    public override void Dismiss() => DismissWithDestroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The handler reads onGetReward at the click, so an Init that runs after creation still
        // counts.
        closeButton?.Clicked += () => onGetReward?.Invoke();
    }

    protected override void OnShow()
    {
        coinCountText.SetNumber(canGetCoinCount);
        // A full turn at constant speed ends where it began, so the loop shows no jerk. Unscaled
        // time keeps it turning while game time is stopped.
        lightTrans.TweenSpin(new Vector3(0, 0, 360), LightTurnSeconds)
            .Eased(Ease.Linear)
            .Loop(Tween.Forever)
            .Unscaled();
        // Grows to 1.3 and back to 1, two seconds in all, and so repeats without a jump.
        sequence = this.Sequence()
            .Append(hintTrans.TweenScale(new Vector3(HintScale), HintSeconds))
            .Append(hintTrans.TweenScale(Vector3.One, HintSeconds))
            .Loop(Tween.Forever)
            .Unscaled();
    }

    protected override void OnDismiss()
    {
        // Both animations loop forever and would not end by themselves.
        lightTrans.KillTweens();
        sequence?.Kill();
    }
}
