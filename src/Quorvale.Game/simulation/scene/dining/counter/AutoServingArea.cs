/// <summary>A counter where guests queue, step up to a slot, take one dish and eat it there.</summary>
public sealed class AutoServingArea : SceneObject
{
    private const int DefaultStockCapacity = 4;

    private readonly List<Guest> needRemove = new(capacity: 8);

    public GuestQueue GuestQueue { get; init; } = null!;

    public GuestList GuestList { get; init; } = null!;

    public StockPoint StockPoint { get; init; } = null!;

    public void AddGuest(Guest guest)
    {
        // A free slot is not enough: while others queue, a newcomer joins behind them.
        if (GuestQueue.Count == 0 && !GuestList.IsFull)
        {
            StepUp(guest);
        }
        else
        {
            GuestQueue.Enqueue(guest);
        }
    }

    public void RemoveFirst() => GuestQueue.Dequeue();

    public void UpdateGuest()
    {
        // Slots are filled from the queue first, so a slot freed by ServeSlots goes to the queue
        // in the next update at the earliest.
        CallNextInQueue();
        ServeSlots();
    }

    protected override void OnCreate()
    {
        GuestQueue.Init();
        GuestList.Init();

        // The station that fills the counter sets the capacity of its level, and may have done so already.
        if (StockPoint.Capacity == 0)
        {
            StockPoint.Capacity = DefaultStockCapacity;
        }
    }

    protected override void Update() => UpdateGuest();

    private void StepUp(Guest guest)
    {
        GuestList.AddGuest(guest);
        guest.SetWannaEatID(StockPoint.CommodityID);
    }

    private void CallNextInQueue()
    {
        // The head of the queue must have finished walking to its place before being called. One
        // guest at most steps up per update.
        if (GuestQueue.Peek() is { IsArrived: true } next && !GuestList.IsFull)
        {
            RemoveFirst();
            StepUp(next);
        }
    }

    private void ServeSlots()
    {
        GuestList.ScanArrivals();
        for (var i = 0; i < GuestList.ArrivedGuests.Count; i++)
        {
            Serve(GuestList.ArrivedGuests[i]);
        }

        // Leavers are collected during the walk above and removed after it, so the slots don't
        // change under the index. The manager is told while the guest still holds the slot.
        foreach (var guest in needRemove)
        {
            Restaurant.DiningPipelineManager.OnGuestVisitedDiningPipeline(guest);
            GuestList.RemoveGuest(guest);
        }

        needRemove.Clear();
    }

    private void Serve(Guest guest)
    {
        // What the guest carries shows the stage. Empty hands mean still to be served, so a guest
        // must arrive carrying nothing, or that item would be eaten as the dish. When the stock is
        // empty, nothing changes and the next update tries again.
        if (guest.TopCommodity() is not { } dish)
        {
            if (StockPoint.Take() is { } fresh)
            {
                guest.PickUp(fresh);
            }
        }
        else if (guest.CurrentState != Guest.GuestState.Dining)
        {
            // Picking up and starting to eat fall in separate updates, as each call takes one
            // branch.
            guest.TakeMeal(dish);
        }
        else if (guest.IsFinishedEating)
        {
            // The guest lets go of the dish before it returns to the pool, or the guest would
            // still carry an item that can be handed out again.
            guest.PutDown();
            Pools.ReturnToPool(dish);
            needRemove.Add(guest);
        }
    }
}
