/// <summary>Carries raw goods from the sources to the cooking stations.</summary>
public sealed partial class Porter : WalkingNPC
{
    [Authored] private readonly PorterStation porterStation = null!;
    [Authored] private readonly Node commodityContainer = null!;
    [Authored] private readonly Node carryMaxCountHintObj = null!;
    [Authored] private readonly AudioSource? audioSource;

    private readonly CarriedGoods carryCommodities = new();
    private PorterSO? metaModel;
    private int carryCapacity;

    public int CurCarryCount => carryCommodities.Count;

    private bool IsCarrying => CurCarryCount > 0;

    protected override void OnInit() => metaModel = RecordAs<PorterSO>();

    /// <summary>
    /// Runs for a change on either track and reapplies both: Level1 gives the walking speed, Level2
    /// the capacity.
    /// </summary>
    protected override void OnLevelChanged()
    {
        if (metaModel is not null && Level1 > 0)
        {
            MovementSpeed = metaModel.GetMovementSpeed(Level1);
            ApplySpeed();
        }

        if (metaModel is not null && Level2 > 0)
        {
            carryCapacity = metaModel.GetCarryCapacity(Level2);
        }

        // A new capacity can end or create a full load: a porter with 3 of 3 items loses the
        // marker when the capacity becomes 4.
        RefreshFullMarker();
    }

    protected override void OnSpeedUpChanged() => ApplySpeed();

    protected override void Update()
    {
        base.Update();
        carryCommodities.StackOn(commodityContainer);
        if (CurCarryCount == carryCapacity)
        {
            // The marker sits one step above the load, so 3 items put it 4 rises over the
            // container. It is placed again each frame because the container moves with him.
            carryMaxCountHintObj.Position =
                commodityContainer.Position + (Vector3.UnitY * CarriedGoods.FullMarkerRise * (CurCarryCount + 1));
        }
    }

    private void ApplySpeed()
    {
        Ai.Speed = CurrentWalkSpeed;
        // Scales the steps to the ground covered: at twice AnimatedWalkSpeed the multiplier is 2,
        // which keeps the feet from sliding.
        Animator.SetFloat(Anim.MoveSpeedMultiplier, CurrentWalkSpeed / AnimatedWalkSpeed);
    }

    /// <summary>
    /// Compares the current count, so it has to be called after each change to the load or the
    /// capacity.
    /// </summary>
    private void RefreshFullMarker() => carryMaxCountHintObj.SetActive(CurCarryCount == carryCapacity);

    private void Load(Commodity item)
    {
        carryCommodities.Push(item);
        RefreshFullMarker();
        audioSource.PlayEffect(SEPlayer.SoundEffectType.CollectGoods);
    }

    private void UnloadOne(SettleUnit dropOff)
    {
        // With nothing left to pop, the drop-off, marker and sound are all left alone.
        if (carryCommodities.Pop() is { } item)
        {
            dropOff.Add(item);
            RefreshFullMarker();
            audioSource.PlayEffect(SEPlayer.SoundEffectType.ThrowItem);
        }
    }

    /// <summary>
    /// Empties the whole load in one tick and returns the goods to the pool for reuse; the next
    /// Tick finds him empty-handed and sends him to rest.
    /// </summary>
    private void ThrowLoadAway()
    {
        while (carryCommodities.Pop() is { } item)
        {
            Pools.ReturnToPool(item);
        }

        RefreshFullMarker();
    }
}
