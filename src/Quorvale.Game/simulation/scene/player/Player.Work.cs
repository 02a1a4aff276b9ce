// Working at a cooking station or the till. The station leads: it calls the player in, then starts each run.
public sealed partial class Player
{
    private const float WorkSpeed = 2;

    /// <summary>How long a station leaves alone a player who has walked away from it.</summary>
    private const float SafeSeconds = 1;

    /// <summary>How long the joystick is ignored after a station has called the player in.</summary>
    private const float HeldSeconds = 1;

    private WorkType currentWorkType;
    private ProcessingArea? currentProcessingArea;
    private CashierArea? currentCashierArea;
    private WalkIn walkIn;
    private Vector3 targetPos;

    /// <summary>The facing on the way to the spot.</summary>
    private Quaternion targetRotation1;

    /// <summary>The facing at work.</summary>
    private Quaternion targetRotation2;

    private bool isWorking;
    private float safeStateEndTime;

    public enum WorkType
    {
        Processing,
        Cashier,
    }

    private enum WalkIn
    {
        None,
        TurningToSpot,
        Walking,
        TurningToWork,
        Done,
    }

    /// <summary>The avatar is walking itself into a work spot.</summary>
    public bool IsPrepareing => walkIn is not (WalkIn.None or WalkIn.Done);

    public bool ReadyToWork => walkIn == WalkIn.Done;

    public bool InSafeTime => Time.Now < safeStateEndTime;

    /// <summary>A station in whose zone the player stands may call them in.</summary>
    public bool CanBeCalledToWork => walkIn == WalkIn.None && !InSafeTime;

    public void Prepare(ProcessingArea processingArea)
    {
        if (!ReadyToWork)
        {
            currentProcessingArea = processingArea;
            BeginWalkIn(processingArea.ChefPoint, WorkType.Processing);
        }
    }

    public void Prepare(CashierArea cashierArea)
    {
        if (!ReadyToWork)
        {
            currentCashierArea = cashierArea;
            BeginWalkIn(cashierArea.CashierPoint, WorkType.Cashier);
        }
    }

    /// <summary>Cooks one dish or serves one guest, at the spot the avatar is ready at.</summary>
    public void StartWorking()
    {
        isWorking = true;
        SetGoodsHidden(true);
        Model.Animator.Speed = WorkSpeed;
        if (currentWorkType == WorkType.Cashier)
        {
            PlayAnim(Anim.Cashier);
            currentCashierArea?.StartCashierByPlayer(WorkSpeed);
            Actions.cashierTimes++;
        }
        else if (currentProcessingArea is { } station)
        {
            PlayAnim(station.FoodCommodityID);
            station.StartProcessingByPlayer(WorkSpeed);
            Count(Actions.cookedTimesDict, station.FoodCommodityID);
        }
    }

    private void BeginWalkIn(Node spot, WorkType workType)
    {
        rigidbody.IsKinematic = true;
        currentWorkType = workType;
        cantMoveEndTime = Time.Now + HeldSeconds;
        targetPos = spot.Position;
        targetRotation1 = rotationObj.FacingTo(targetPos);
        targetRotation2 = spot.Rotation;
        walkIn = WalkIn.TurningToSpot;
    }

    private void WalkIntoWorkSpot() => walkIn = walkIn switch
    {
        WalkIn.TurningToSpot when rotationObj.TurnToward(targetRotation1) => WalkIn.Walking,
        WalkIn.Walking when StepTowardSpot() => WalkIn.TurningToWork,
        WalkIn.TurningToWork when rotationObj.TurnToward(targetRotation2) => WalkIn.Done,
        _ => walkIn,
    };

    private bool StepTowardSpot()
    {
        var position = Vectors.MoveToward(Node.Position, targetPos, PlayerSo.moveSpeed * Time.Delta);
        Node.Position = position;
        return position == targetPos;
    }

    private void FinishWork()
    {
        EndWork();
        if (currentWorkType == WorkType.Cashier)
        {
            currentCashierArea?.CashierFinished();
        }
        else
        {
            currentProcessingArea?.ProcessingFinished();
        }
    }

    /// <summary>Gives up the spot, and with it a run that is under way.</summary>
    private void LeaveWorkSpot()
    {
        walkIn = WalkIn.None;
        if (!isWorking)
        {
            return;
        }

        EndWork();
        if (currentWorkType == WorkType.Cashier && currentCashierArea is { IsAlive: true })
        {
            currentCashierArea.ForceStopCashier();
        }
        else if (currentWorkType == WorkType.Processing && currentProcessingArea is { IsAlive: true })
        {
            currentProcessingArea.ForceStopProcessing();
        }
    }

    private void EndWork()
    {
        isWorking = false;
        SetGoodsHidden(false);
    }
}
