/// <summary>A work spot, whose marker swells while the player stands on it.</summary>
public sealed class PlayerWorkTrigger : PlayerTrigger
{
    private const float SwollenScale = 1.1f;
    private const float EasePerFrame = 0.2f;

    [Authored] private readonly Node hintFlakeTrans = null!;

    private Vector3 originalScale;
    private bool needPlayAni;

    protected override void OnCreate() => originalScale = hintFlakeTrans.LocalScale;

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
}
