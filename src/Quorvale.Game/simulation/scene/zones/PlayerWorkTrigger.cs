/// <summary>A work spot, whose marker swells while the player stands on it.</summary>
public sealed class PlayerWorkTrigger : PlayerTrigger
{
    private const float SwollenScale = 1.1f;
    private const float EasePerFrame = 0.2f;

    [Authored] private readonly Node hintFlakeTrans = null!;

    private Vector3 originalScale;
    private bool needPlayAni;

    /// <summary>The marked spots on the floor that show now.</summary>
    public static IReadOnlyList<PlayerWorkTrigger> Shown => Launch.State<Showing>().pads;

    /// <summary>How far the marker drawn on the floor reaches beyond the zone, on every side.</summary>
    public const float MarkBeyondZone = 0.2f;

    protected override void OnCreate() => originalScale = hintFlakeTrans.LocalScale;

    protected override void OnEnable() => Launch.State<Showing>().pads.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        Launch.State<Showing>().pads.Remove(this);
    }

    protected override void OnPlayerEnter()
    {
        base.OnPlayerEnter();
        needPlayAni = true;
    }

    protected override void OnPlayerExit()
    {
        base.OnPlayerExit();
        needPlayAni = true;
    }

    protected override void Update()
    {
        base.Update();
        if (needPlayAni)
        {
            var target = originalScale * (IsPlayerInTrigger ? SwollenScale : 1);
            hintFlakeTrans.LocalScale = Vector3.Lerp(hintFlakeTrans.LocalScale, target, EasePerFrame);
            needPlayAni = Vector3.DistanceSquared(hintFlakeTrans.LocalScale, target) >= 1e-10f;
        }
    }

    private sealed class Showing
    {
        public readonly List<PlayerWorkTrigger> pads = [];
    }
}
