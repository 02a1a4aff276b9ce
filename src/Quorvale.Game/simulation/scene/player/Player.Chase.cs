// Chasing the thief with the net.
public sealed partial class Player
{
    private const float NetReach = 0.9f;

    [Authored] private readonly Node netCircle = null!;
    [Authored] private readonly ParticleEffect netParticle = null!;
    [Authored] private readonly PlayerHudPresenter playerHudPresenter = null!;

    public bool IsArresting { get; private set; }

    private static Thief? Thief => Restaurant.CashierPipeline?.Thief;

    /// <summary>The net is coming down.</summary>
    private bool IsCatching => currentAnim == Anim.ActionNet;

    public void StartArrest()
    {
        LeaveWorkSpot();
        SetGoodsHidden(true);
        IsArresting = true;
        netCircle.SetActive(true);
    }

    public void StopArrest(bool iaBeCaught)
    {
        if (IsArresting)
        {
            playerHudPresenter.ShowPlayerEmoji(iaBeCaught ? PlayerEmojiType.Satisfaction : PlayerEmojiType.Dismay);
        }

        SetGoodsHidden(false);
        IsArresting = false;
        netCircle.SetActive(false);
        PlayAnim(Anim.Idle);
    }

    private void ChaseThief()
    {
        if (!IsArresting
            || Thief is not { } thief
            || Vector3.DistanceSquared(thief.Node.Position, netCircle.Position) >= NetReach * NetReach)
        {
            return;
        }

        PlayAnim(Anim.ActionNet);
        IsArresting = false;
        isMouseDown = false;
        netParticle.Play();
        playerHudPresenter.ShowPlayerEmoji(PlayerEmojiType.Satisfaction);
    }

    private void FinishCatch()
    {
        Thief?.BeCaught();
        StopArrest(true);
    }
}
