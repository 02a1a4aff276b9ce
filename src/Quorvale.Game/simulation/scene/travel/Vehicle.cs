/// <summary>What the player leaves a restaurant in: it rises, then sets off along its own z axis.</summary>
public abstract class Vehicle : Component
{
    private const float RiseSeconds = 4;
    private const float FlySeconds = 3;
    private const float FlyDistance = 30;

    /// <summary>On the body that the departure moves.</summary>
    [Authored] private readonly Animator animator = null!;

    private Tween? go;

    protected abstract SEPlayer.SoundEffectType EngineSound { get; }

    public virtual void Go()
    {
        go?.Kill();
        SEPlayer.Instance.PlayOneShot(EngineSound);
        go = this.Sequence()
            .AppendCallback(Rise)
            .AppendInterval(RiseSeconds)
            .AppendCallback(() => animator.Play(Anim.Fly))
            .Append(animator.Node.TweenLocalZ(FlyDistance, FlySeconds).Eased(Ease.OutQuad))
            .AppendCallback(Vanish);
    }

    protected override void OnCreate() => animator.Speed = 0;

    private void Rise()
    {
        animator.Node.LocalPosition = Vector3.Zero;
        animator.Node.LocalRotation = Quaternion.Identity;
        animator.Node.SetActive(true);
        animator.PlayNow(Anim.Up);
    }

    private void Vanish()
    {
        animator.Node.SetActive(false);
        animator.Speed = 0;
    }
}
