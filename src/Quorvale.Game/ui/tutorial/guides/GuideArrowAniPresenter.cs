/// <summary>Nudges a part of an arrow forward twice, every few seconds.</summary>
public sealed class GuideArrowAniPresenter : Component
{
    private const float StrokeSeconds = 0.5f;
    private const float RestSeconds = 5;

    [Authored] private readonly float normalY;
    [Authored] private readonly float normalZ;
    [Authored] private readonly float animationMaxZ;

    private Tween upAndDownAni = null!;
    private float timer;

    protected override void OnCreate()
    {
        // Built once and marked as kept, so that Restart can play it again after it has completed.
        // Two loops of two half-second strokes take 2 seconds; the timer is then set back to zero,
        // so the rest counts from the end of the nudge and starts lie about 7 seconds apart.
        upAndDownAni = this.Sequence()
            .Append(Node.TweenLocalZ(animationMaxZ, StrokeSeconds).Eased(Ease.Linear))
            .Append(Node.TweenLocalZ(normalZ, StrokeSeconds).Eased(Ease.Linear))
            .Loop(2)
            .OnComplete(() => timer = 0)
            .Unscaled()
            .Kept();
        upAndDownAni.Pause();
    }

    protected override void OnEnable() => Node.LocalPosition = new Vector3(0, normalY, normalZ);

    protected override void OnDisable() => upAndDownAni.Pause();

    protected override void Update()
    {
        // Counts scaled time, unlike the sequence: while game time stands still no new nudge
        // starts.
        timer += Time.Delta;
        if (timer > RestSeconds)
        {
            timer = 0;
            upAndDownAni.Restart();
        }
    }
}
