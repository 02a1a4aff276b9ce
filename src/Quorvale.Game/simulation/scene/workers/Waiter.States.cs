// The waiter's round: wait, walk to a seat, clear it, and go on to the next or back.
public sealed partial class Waiter
{
    /// <summary>
    /// Serves both as the length of the detour and as the distance beyond which it is taken: a
    /// waiter 1.5 from the clean-up point walks straight to it, one at 3 goes by the point behind.
    /// </summary>
    private const float StepBackDistance = 2;
    private const float TurnToPlateSeconds = 0.1f;
    private const float TurnToRoomSeconds = 0.2f;

    private static readonly Quaternion RestingFacing = Rotations.Yaw(180);

    [Authored] private readonly WaiterStation waiterStation = null!;

    /// <summary>Approach and leave seats by way of a point behind them, as along a row of stools.</summary>
    [Authored] private readonly bool needBackThenGoToTarget;

    private WaiterTargetGoTo waiterTargetGoTo;
    private TableUnit? curNeedClearUnit;
    /// <summary>
    /// Stays at float.MaxValue from arrival until the turn to the plate ends and StartWiping sets
    /// the real time, so no tick in between can clear the seat.
    /// </summary>
    private float clearEndTime;

    /// <summary>The legs left on the current walk.</summary>
    private int needGoToPosCount;

    public enum WaiterState
    {
        Reset,
        Move,
        Clearing,
    }

    public enum WaiterTargetGoTo
    {
        None,
        ResetArea,
        DiningArea,
    }

    public WaiterState CurState { get; private set; }

    /// <summary>
    /// Arrival is tested first, so a finished leg is closed before anything else. A waiter on the
    /// way back looks for a seat on each tick, as a resting one does, while one bound for a seat
    /// keeps to it.
    /// </summary>
    protected override void Tick()
    {
        switch (CurState)
        {
            case WaiterState.Move when Ai.HasArrived:
                FinishLeg();
                break;
            case WaiterState.Move when waiterTargetGoTo == WaiterTargetGoTo.ResetArea:
            case WaiterState.Reset:
                TryHeadForSeat();
                break;
            case WaiterState.Clearing:
                KeepClearing();
                break;
        }
    }

    /// <summary>
    /// On false nothing has changed, so the caller's state and walk go on as they were.
    /// </summary>
    private bool TryHeadForSeat()
    {
        if (waiterStation.GetMinDistanceUnit() is not { } seat)
        {
            return false;
        }

        curNeedClearUnit = seat;
        var isFar = Vector3.Distance(Node.Position, seat.CleanUpPoint.Position) > StepBackDistance;
        GoTo(WaiterTargetGoTo.DiningArea, legs: needBackThenGoToTarget && isFar ? 2 : 1);
        return true;
    }

    /// <summary>
    /// With 2 legs the first ends StepBackDistance behind the seat's clean-up point, or that far
    /// along Z from where the waiter stands; with 1 the goal itself is the destination. FinishLeg
    /// calls again with the lower count.
    /// </summary>
    private void GoTo(WaiterTargetGoTo target, int legs)
    {
        (CurState, waiterTargetGoTo, needGoToPosCount) = (WaiterState.Move, target, legs);
        StartWalking();
        if (target == WaiterTargetGoTo.DiningArea && curNeedClearUnit?.CleanUpPoint is { } point)
        {
            Ai.Destination = legs > 1 ? point.Position - (point.Forward * StepBackDistance) : point.Position;
        }
        else
        {
            Ai.Destination = legs > 1
                ? Node.Position + (Vector3.UnitZ * StepBackDistance)
                : waiterStation.ResetTrans.Position;
        }
    }

    private void FinishLeg()
    {
        if (--needGoToPosCount > 0)
        {
            GoTo(waiterTargetGoTo, needGoToPosCount);
        }
        else if (waiterTargetGoTo == WaiterTargetGoTo.DiningArea)
        {
            BeginClearing();
        }
        else
        {
            CurState = WaiterState.Reset;
            StopAndTurn(RestingFacing, TurnToRoomSeconds);
            PlayAnim(Anim.Idle);
        }
    }

    private void BeginClearing()
    {
        CurState = WaiterState.Clearing;
        clearEndTime = float.MaxValue;
        if (curNeedClearUnit?.TopPlate is { } plate)
        {
            StopAndTurn(Node.FacingTo(plate.Node.Position), TurnToPlateSeconds);
        }
    }

    /// <summary>
    /// Looks for another seat only once the current one has no plate, and heads for the reset area
    /// when none is found.
    /// </summary>
    private void KeepClearing()
    {
        if (Time.Now > clearEndTime)
        {
            curNeedClearUnit?.ClearPlates();
        }

        // The player may have got there first.
        if (curNeedClearUnit is not { HavePlate: true } && !TryHeadForSeat())
        {
            GoTo(WaiterTargetGoTo.ResetArea, legs: needBackThenGoToTarget ? 2 : 1);
        }
    }
}
