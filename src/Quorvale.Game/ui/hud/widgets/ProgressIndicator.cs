/// <summary>A spinner.</summary>
public sealed class ProgressIndicator : Component
{
    [Authored] private readonly bool autoPlay = true;
    [Authored] private readonly Vector3 rotateVector3 = new(0, 0, -360);
    [Authored] private readonly float duration = 1;

    private Tween? rotation;

    public void Play() => rotation?.Play();

    public void Pause() => rotation?.Pause();

    protected override void OnCreate()
    {
        rotation = Node.TweenSpin(rotateVector3, duration).Eased(Ease.Linear).Loop(Tween.Forever);
        // Paused as soon as it is made, so that nothing turns until Start or a caller plays it.
        Pause();
    }

    protected override void Start()
    {
        if (autoPlay)
        {
            Play();
        }
    }

    /// <summary>
    /// The tween loops forever and would not end by itself, so it is killed along with the
    /// component.
    /// </summary>
    protected override void OnDestroy() => rotation?.Kill();
}
