/// <summary>A source's tool, such as a crane. Its animation says when the goods appear and which sounds play.</summary>
public sealed class ResourceGenerater : SceneObject, IAnimationListener
{
    [Authored] private readonly AudioSource? getResourceAudioSource;
    [Authored] private readonly SEPlayer.SoundEffectType soundEffectType;

    /// <summary>Where the goods appear.</summary>
    public Node Point { get; init; } = null!;

    public bool IsGenerating => Animator.NormalizedTime < 1 && Animator.Speed > 0;

    /// <summary>Called with <see cref="Point"/> when a run brings its goods.</summary>
    internal Action<Node>? OnGenerate { get; set; }

    private Animator Animator => field ??= Node.Require<Animator>();

    public void StartGenerate() => Animator.Restart(speed: 1);

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "Fire" when !Restaurant.IsChanging:
                OnGenerate?.Invoke(Point);
                break;
            case "Salvage":
                getResourceAudioSource.PlayEffect(soundEffectType);
                break;
            case "FallIntoWater":
                getResourceAudioSource.PlayEffect(SEPlayer.SoundEffectType.FallIntoWater);
                break;
            case "UvaComeAndLeave":
                getResourceAudioSource.PlayEffect(SEPlayer.SoundEffectType.Quadrotor);
                break;
        }
    }

    protected override void Start() => Animator.HoldAt(0);
}
