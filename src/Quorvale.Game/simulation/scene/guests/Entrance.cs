/// <summary>Lets guests in while there is room, and holds the way on to the next restaurant.</summary>
public sealed class Entrance : SceneObject
{
    private const float FirstGuestTime = 3;
    private const float DeparturePanDelay = 1.1f;
    private const float DeparturePanSeconds = 2;
    private const float SpecialGuestPanSeconds = 3;

    [Authored] private readonly Vehicle? vehicle;

    /// <summary>
    /// Vehicles that stand in for the usual one on the way to particular restaurants, by restaurant id.
    /// </summary>
    [Authored] private readonly Dictionary<string, Vehicle> vehicleByDestination = [];

    private float nextGenTime = FirstGuestTime;

    public Node SpecialGuestGenPoint { get; init; } = null!;

    /// <summary>Where special guests wait while the restaurant is full.</summary>
    public GuestQueue SpecialGuestQueue { get; init; } = null!;

    /// <summary>The departure spot, shown once the next restaurant is open.</summary>
    public Node? NextRestaurantTrigger { get; init; }

    private static GuestManager Guests => Restaurant.GuestManager;

    private static DiningPipelineManager Stages => Restaurant.DiningPipelineManager;

    private Vehicle? DepartureVehicle =>
        vehicleByDestination.GetValueOrDefault(Restaurant.GetNextRestaurantID() ?? "") ?? vehicle;

    public void ShowNextRestaurantTrigger(bool moveCamera)
    {
        NextRestaurantTrigger?.SetActive(true);
        if (moveCamera && NextRestaurantTrigger is not null)
        {
            CameraHelper.ChangeFollowPosThenReset(
                NextRestaurantTrigger.Position, DeparturePanDelay, DeparturePanSeconds);
        }
    }

    /// <summary>Shows where the special guests arrive.</summary>
    public void MoveCamera() =>
        CameraHelper.ChangeFollowPosThenReset(SpecialGuestGenPoint.Position, 0, SpecialGuestPanSeconds);

    public void HelicopterLeave()
    {
        if (DepartureVehicle is { } leaving)
        {
            CameraHelper.ChangeFollowTarget(leaving.Node);
            leaving.Go();
        }
    }

    protected override void OnCreate()
    {
        Restaurant.Register(this);
        NextRestaurantTrigger?.SetActive(Restaurant.IsNextRestaurantUnlocked());
        SpecialGuestQueue.Init();
    }

    protected override void Update()
    {
        if (Time.Now < nextGenTime)
        {
            return;
        }

        nextGenTime = Time.Now + GameConstant.Time.GENERATE_GUEST_INTERVAL;
        if (!Restaurant.IsChanging)
        {
            AdmitOneGuest();
        }
    }

    private static Guest AppearAt(Node point, Guest guest)
    {
        guest.Teleport(point.Position);
        guest.Node.Rotation = point.Rotation;
        return guest;
    }

    private void AdmitOneGuest()
    {
        var guestsInside = Guests.GuestCount - SpecialGuestQueue.Count;
        if (guestsInside >= Stages.GuestCapacity() || Stages.IsAllFull())
        {
            if (Restaurant.IsSpecialGuestEnable && !SpecialGuestQueue.IsFull)
            {
                SpecialGuestQueue.Enqueue(NewGuest());
            }
        }
        else if (SpecialGuestQueue.Peek() is null or { IsArrived: true }
            && Stages.SelectAvailableDiningPipelineByWeight() is { } stage)
        {
            // Special guests who have waited outside go first, even after the boost has ended.
            (SpecialGuestQueue.Dequeue() ?? NewGuest()).Enter(stage);
        }
    }

    private Guest NewGuest() => Restaurant.IsSpecialGuestEnable
        ? AppearAt(SpecialGuestGenPoint, Guests.GetSpecialGuest())
        : AppearAt(Node, Guests.GetGuest());
}
