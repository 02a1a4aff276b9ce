// Chasing the thief with the net.
public sealed partial class Player
{
    private const float NetReach = 0.9f;

    [Authored] private readonly Node netCircle = null!;
    [Authored] private readonly ParticleEffect netParticle = null!;
    [Authored] private readonly PlayerHudPresenter playerHudPresenter = null!;

    /// <summary>
    /// The panel's own local position, read for the first emoji only, because ShowEmoji then moves
    /// the panel and a later reading would give that place instead.
    /// </summary>
    private Vector3? emojiAboveFeet;

    public bool IsArresting { get; private set; }

    private static Thief? Thief => Restaurant.CashierPipeline?.Thief;

    /// <summary>The net is coming down.</summary>
    private bool IsCatching => currentAnim == Anim.ActionNet;

    public void StartArrest()
    {
        LeaveWorkSpot();
        // Comes after LeaveWorkSpot, which shows the goods again when it ends a run.
        SetGoodsHidden(true);
        IsArresting = true;
        netCircle.SetActive(true);
    }

    public void StopArrest(bool iaBeCaught)
    {
        // After a catch, ChaseThief has already cleared IsArresting and shown the emoji, so the
        // call from FinishCatch shows none.
        if (IsArresting)
        {
            ShowEmoji(iaBeCaught ? PlayerEmojiType.Satisfaction : PlayerEmojiType.Dismay);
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
        // From here the catch lives on in currentAnim: Animate waits for ActionNet to end, then
        // calls FinishCatch. Clearing isMouseDown stops the current drag from steering him on.
        IsArresting = false;
        isMouseDown = false;
        netParticle.Play();
        ShowEmoji(PlayerEmojiType.Satisfaction);
    }

    /// <summary>The emoji stands over his head, or on top of his stack, which shows again as the chase ends.</summary>
    private void ShowEmoji(PlayerEmojiType emoji)
    {
        var panel = playerHudPresenter.Node;
        emojiAboveFeet ??= panel.LocalPosition;
        var overHead = Node.Position + emojiAboveFeet.Value;
        // One step above the top item, so three goods put the emoji four steps up.
        var overStack = Model.CarryPoint.Position
            + (Vector3.UnitY * CarriedGoods.FullMarkerRise * (TotalCarryCount + 1));
        panel.Position = IsCarrying && overStack.Y > overHead.Y ? overStack : overHead;
        playerHudPresenter.ShowPlayerEmoji(emoji);
    }

    private void FinishCatch()
    {
        Thief?.BeCaught();
        StopArrest(true);
    }
}
