/// <summary>Clears the plates from empty seats, the nearest first.</summary>
public sealed partial class Waiter : WalkingNPC
{
    /// <summary>The length of the clearing animation at speed 1.</summary>
    private const float ClearClipSeconds = 2.333f;

    /// <summary>The cloud of suds thins out for this long after it has stopped growing.</summary>
    private const float ClearEffectFadeSeconds = 1;

    private WaiterSO? metaModel;
    private float clearSpeed = 1;
    private Quaternion turnFrom;
    private Quaternion turnTo;
    private float turnSeconds;
    /// <summary>
    /// Runs from 0 to 1 during a turn; 1 means that none is under way.
    /// </summary>
    private float turnProgress = 1;

    private float CurrentClearSpeed => IsSpeedUpEnable ? GameConstant.NPC.SPEED_UP_WORKING_SPEED : clearSpeed;

    /// <summary>
    /// At speed 2 the clip takes 2.333 / 2, about 1.17 seconds.
    /// </summary>
    private float ClearDurationTime => ClearClipSeconds / CurrentClearSpeed;

    protected override void OnInit() => metaModel = RecordAs<WaiterSO>();

    protected override void OnLevelChanged()
    {
        if (metaModel is not null && Level1 > 0)
        {
            MovementSpeed = metaModel.GetMovementSpeed(Level1);
        }

        if (metaModel is not null && Level2 > 0)
        {
            clearSpeed = metaModel.GetClearSpeed(Level2);
        }

        ApplySpeeds();
    }

    protected override void OnSpeedUpChanged() => ApplySpeeds();

    protected override void Start() => OnLevelChanged();

    protected override void Update()
    {
        base.Update();
        if (turnProgress < 1)
        {
            Turn();
        }
    }

    private void ApplySpeeds()
    {
        Ai.Speed = CurrentWalkSpeed;
        Animator.SetFloat(Anim.ClearSpeedMultiplier, CurrentClearSpeed);
    }

    /// <summary>
    /// Only records the turn, which Update then carries out frame by frame. The path follower's own
    /// turning is switched off so that it does not compete with this one.
    /// </summary>
    private void StopAndTurn(Quaternion facing, float seconds)
    {
        Ai.TurnsWhileWalking = false;
        Animator.SetFloat(Anim.MoveSpeedMultiplier, 1);
        (turnFrom, turnTo, turnSeconds, turnProgress) = (Node.Rotation, facing, seconds, 0);
    }

    private void StartWalking()
    {
        // Drops a turn still under way, which would otherwise go on writing the rotation during
        // the walk.
        turnProgress = 1;
        Effects.StopClearEffect();
        Ai.TurnsWhileWalking = true;
        Animator.SetFloat(Anim.MoveSpeedMultiplier, MovementSpeed / AnimatedWalkSpeed);
        PlayAnim(Anim.Move);
    }

    /// <summary>
    /// A turn of 0.1 seconds at 0.05 seconds a frame goes 0, 0.5, 1. The cap makes the last step
    /// land on turnTo, and only a turn that ends while clearing leads to wiping.
    /// </summary>
    private void Turn()
    {
        turnProgress = Math.Min(1, turnProgress + (Time.Delta / turnSeconds));
        Node.Rotation = Quaternion.Slerp(turnFrom, turnTo, turnProgress);
        if (turnProgress >= 1 && CurState == WaiterState.Clearing)
        {
            StartWiping();
        }
    }

    /// <summary>
    /// Sets the time that KeepClearing waits for. At speed 1 the suds grow for 1.333 of the 2.333
    /// seconds and thin out in the last one.
    /// </summary>
    private void StartWiping()
    {
        PlayAnim(Anim.Clear);
        clearEndTime = Time.Now + ClearDurationTime;
        if (curNeedClearUnit?.TopPlate is { } plate)
        {
            Effects.PlayClearEffect(ClearDurationTime - ClearEffectFadeSeconds, plate.Node.Position, CurrentClearSpeed);
        }
    }
}
