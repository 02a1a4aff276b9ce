/// <summary>Pulses the tutorial's finger.</summary>
public sealed class FingerAniPresenter : Component
{
    /// <summary>
    /// Public because FingerPresenter gives a finger this same scale when it hands it out, whether
    /// new or pooled.
    /// </summary>
    public static readonly Vector3 RestingScale = new(0.5f);

    private const float StrokeSeconds = 0.4f;
    private const float PauseSeconds = 0.1f;

    private static readonly Vector3 FullScale = new(0.7f);

    private Tween? animationSequence;

    protected override void OnEnable()
    {
        Node.LocalScale = RestingScale;
        // A cycle lasts 0.9 seconds: 0.4 growing, 0.4 shrinking and 0.1 at rest, on unscaled time
        // so that it also runs while the game is paused.
        animationSequence = this.Sequence()
            .Append(Node.TweenScale(FullScale, StrokeSeconds))
            .Append(Node.TweenScale(RestingScale, StrokeSeconds))
            .AppendInterval(PauseSeconds)
            .Loop(Tween.Forever)
            .Unscaled();
    }

    protected override void OnDisable() => animationSequence?.Kill();
}
