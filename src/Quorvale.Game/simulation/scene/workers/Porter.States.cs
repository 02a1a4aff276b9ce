// The porter's round: rest, fetch, deliver; and when the drop-off has filled meanwhile, wait and then give up.
public sealed partial class Porter
{
    private const float HandlingInterval = 0.1f;

    private PorterGoToTarget porterGoToTarget = PorterGoToTarget.RestArea;
    /// <summary>
    /// Empty when the last search found no stock with room.
    /// </summary>
    private string needCarryId = "";
    private TakeUnit? curTakeUnit;
    /// <summary>
    /// How many items to hold before leaving the pick-up, worked out on arrival there.
    /// </summary>
    private int curNeedCarryCount;
    private float nextPickUpTime;
    private float nextPutDownTime;
    /// <summary>
    /// Moved forward with each item taken, so it measures the wait since the last one and not the
    /// whole stay.
    /// </summary>
    private float pickUpWaitLongestTime;
    private float porterWaitTimer;

    public enum PorterState
    {
        Move,
        PickUp,
        PutDown,
        Rest,
        WaitToPut,
        ThrowRubbish,
    }

    public enum PorterGoToTarget
    {
        None,
        TakeUnit,
        SettleUnit,
        RestArea,
        TrashCan,
    }

    public PorterState CurState { get; private set; } = PorterState.Rest;

    /// <summary>
    /// Refers to the stock chosen by the last LookForWork, which stays the target for the whole
    /// round; false also when none was chosen.
    /// </summary>
    private bool DropOffHasRoom => porterStation.CurStackStockPoint is { IsFull: false };

    /// <summary>
    /// Runs one step of the round per tick. The order of cases matters: arrival is tested before
    /// the walk is reconsidered, and the empty-handed case, which covers both PutDown and
    /// ThrowRubbish, comes before the cases that handle a load.
    /// </summary>
    protected override void Tick()
    {
        switch (CurState)
        {
            case PorterState.Move when Ai.HasArrived:
                Arrive();
                break;
            case PorterState.Move:
                ReconsiderOnTheWay();
                break;
            case PorterState.PickUp:
                PickUp();
                break;
            case PorterState.PutDown or PorterState.ThrowRubbish when !IsCarrying:
                GoTo(PorterGoToTarget.RestArea);
                break;
            case PorterState.PutDown:
                PutDown();
                break;
            case PorterState.Rest:
                LookForWork();
                break;
            case PorterState.WaitToPut:
                WaitToPut();
                break;
            case PorterState.ThrowRubbish:
                ThrowLoadAway();
                break;
        }
    }

    private void GoTo(PorterGoToTarget target)
    {
        // Set before ChangeState, which reads the target to choose the walking animation.
        porterGoToTarget = target;
        ChangeState(PorterState.Move);
        var destination = target switch
        {
            PorterGoToTarget.TakeUnit => ChooseTakeUnit()?.TakePos,
            PorterGoToTarget.SettleUnit => porterStation.CurSettleUnit?.SettlePos,
            PorterGoToTarget.TrashCan => porterStation.TrashCanTrans.Position,
            _ => porterStation.ResetArea.Position,
        };
        if (destination is { } point)
        {
            Ai.Destination = point;
        }
    }

    private void ChangeState(PorterState state)
    {
        CurState = state;
        // Waiting can begin in the middle of a walk, so he has to be halted; any other state lets
        // him move again.
        Ai.IsStopped = state == PorterState.WaitToPut;
        PlayAnim(state switch
        {
            PorterState.Move => IsCarrying || porterGoToTarget == PorterGoToTarget.SettleUnit
                ? Anim.CarryMove
                : Anim.Move,
            PorterState.Rest => Anim.Idle,
            _ => Anim.CarryIdle,
        });
    }

    /// <summary>
    /// Stores the choice in curTakeUnit, which the queueing and picking up then use.
    /// </summary>
    private TakeUnit? ChooseTakeUnit()
    {
        curTakeUnit = porterStation.GetTakeUnit(needCarryId);
        if (curTakeUnit is null)
        {
            Log.Error($"The porter '{ID}' has nowhere to fetch '{needCarryId}'.");
        }

        return curTakeUnit;
    }

    private void Arrive()
    {
        if (porterGoToTarget == PorterGoToTarget.TakeUnit && porterStation.CurStackStockPoint is { } stock)
        {
            curTakeUnit?.EnterQueue(ID);
            // The smaller of the room left and what he can carry: with a stock of 10 holding 7 and
            // a capacity of 5, he fetches 3.
            curNeedCarryCount = Math.Min(stock.Capacity - stock.Count, carryCapacity);
        }

        ChangeState(porterGoToTarget switch
        {
            PorterGoToTarget.TakeUnit => PorterState.PickUp,
            PorterGoToTarget.SettleUnit => PorterState.PutDown,
            PorterGoToTarget.TrashCan => PorterState.ThrowRubbish,
            _ => PorterState.Rest,
        });
    }

    /// <summary>
    /// Other deliveries can change the drop-off while he walks. If it fills, he waits with a load
    /// or goes to rest without one; if room appears on the way to the trash can, he turns back to
    /// deliver. On the way to rest he already looks for work, while a walk to a pick-up is left
    /// alone.
    /// </summary>
    private void ReconsiderOnTheWay()
    {
        switch (porterGoToTarget)
        {
            case PorterGoToTarget.SettleUnit when !DropOffHasRoom && IsCarrying:
                BeginWaiting();
                break;
            case PorterGoToTarget.SettleUnit when !DropOffHasRoom:
                GoTo(PorterGoToTarget.RestArea);
                break;
            case PorterGoToTarget.TrashCan when DropOffHasRoom && IsCarrying:
                GoTo(PorterGoToTarget.SettleUnit);
                break;
            case PorterGoToTarget.RestArea:
                LookForWork();
                break;
        }
    }

    private void LookForWork()
    {
        needCarryId = porterStation.GetNeedCarryId() ?? "";
        if (needCarryId.Length > 0)
        {
            GoTo(PorterGoToTarget.TakeUnit);
        }
    }

    private void PickUp()
    {
        // Until he heads the queue he does nothing, not even the checks for leaving.
        if (curTakeUnit?.IsTheFirstNpcInQueue(ID) == false)
        {
            return;
        }

        // Leaves with the full amount, or with a part of it when no further item has come in time.
        // With empty hands the deadline does not apply: needing 3 and holding 1 he eventually
        // goes, holding 0 he stays.
        if (CurCarryCount >= curNeedCarryCount || (IsCarrying && Time.Now > pickUpWaitLongestTime))
        {
            // This pick-up is empty and the station now prefers another one for the same goods, so
            // he changes over and takes any part load along.
            LeaveTakeUnitFor(PorterGoToTarget.SettleUnit);
        }
        else if (curTakeUnit is { Count: 0 } && porterStation.GetTakeUnit(needCarryId) != curTakeUnit)
        {
            LeaveTakeUnitFor(PorterGoToTarget.TakeUnit);
        }
        else
        {
            TryPickUpOne();
        }
    }

    private void LeaveTakeUnitFor(PorterGoToTarget target)
    {
        // Must precede GoTo, which may replace curTakeUnit; his ID would otherwise stay in the old
        // queue and block those behind him.
        curTakeUnit?.ExitQueue(ID);
        GoTo(target);
    }

    private void TryPickUpOne()
    {
        // A player in the zone who can still carry goes first, and the porter takes nothing
        // meanwhile.
        var playerGoesFirst = curTakeUnit is { IsPlayerInTrigger: true } && Player.CanCarry;
        // Take comes last in the condition because it removes the item; the time and the player's
        // turn must be settled before that.
        if (Time.Now >= nextPickUpTime && !playerGoesFirst && curTakeUnit?.Take() is { } item)
        {
            Load(item);
            nextPickUpTime = Time.Now + HandlingInterval;
            pickUpWaitLongestTime = Time.Now + GameConstant.Time.PORTER_WAIT_PICK_UP_LONGEST_TIME;
        }
    }

    private void PutDown()
    {
        // Checked again before each item, since the stock may fill up partway through the load.
        if (!DropOffHasRoom)
        {
            BeginWaiting();
        }
        else if (Time.Now >= nextPutDownTime && porterStation.CurSettleUnit is { } dropOff)
        {
            UnloadOne(dropOff);
            nextPutDownTime = Time.Now + HandlingInterval;
        }
    }

    private void BeginWaiting()
    {
        porterGoToTarget = PorterGoToTarget.None;
        // Each wait starts from zero, so a porter who turned back to a drop-off that filled again
        // gets the full waiting time.
        porterWaitTimer = 0;
        ChangeState(PorterState.WaitToPut);
    }

    private void WaitToPut()
    {
        porterWaitTimer += TickSeconds;
        // Room is tested before the time limit, so if both occur in the same tick the load is
        // delivered and not thrown away.
        if (DropOffHasRoom)
        {
            GoTo(PorterGoToTarget.SettleUnit);
        }
        else if (porterWaitTimer > GameConstant.Time.PORTER_WAIT_PUT_DOWN_COMMODITY_TIME)
        {
            GoTo(PorterGoToTarget.TrashCan);
        }
    }
}
