/// <summary>Holds what outlives a scene: the object pool, the tutorial's fingers and the shared effects.</summary>
public sealed class Containers : Component
{
    /// <summary>The holder, made on first use. It is null once the game shuts down.</summary>
    public static Containers Instance => Launch.State<LaunchState>() switch
    {
        { isDestroyed: true } => null!,
        { instance: { } containers } => containers,
        _ => SOCenter.Instance.PrefabSoCenter.Containers.Instantiate<Containers>(),
    };

    public Pools Pools { get; init; } = null!;

    public FingerPresenter FingerPresenter { get; init; } = null!;

    public ParticleContainer ParticleContainer { get; init; } = null!;

    protected override void OnCreate()
    {
        Launch.State<LaunchState>().instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => Launch.State<LaunchState>().isDestroyed = true;

    private sealed class LaunchState
    {
        public Containers? instance;
        public bool isDestroyed;
    }
}
