/// <summary>Runs the whole belt: its queue, who sits where, and which dish each guest asks for.</summary>
public sealed class RevolvingTableServingArea : SceneObject
{
    public const int SeatsPerSection = 3;

    /// <summary>A dish that more guests than this are after is not offered to another.</summary>
    private const int MaxGuestsPerDish = 3;

    /// <summary>
    /// Remembers whose bonuses have been added, so that a section counts once although each Update
    /// looks at it again. Its size also sets the number of seats in use.
    /// </summary>
    private readonly HashSet<RevolvingTable> countedSections = [];

    /// <summary>For each dish on offer, how many seated guests want it.</summary>
    private readonly Dictionary<string, int> commodityEattingGuestCountDict = [];

    private readonly List<Guest> needLeave = new(capacity: 8);
    private readonly List<string> randomBase = new(capacity: 4);
    private int queueCapacity;

    public RevolvingDiningTable RevolvingDiningTable { get; init; } = null!;

    /// <summary>The belt's sections, in the order they unlock.</summary>
    public RevolvingTable[] Tables { get; init; } = null!;

    public GuestQueue GuestQueue { get; init; } = null!;

    public int Weight { get; private set; }

    public int AdditionalGuestCapacity { get; private set; }

    public bool IsUnlocked => countedSections.Contains(Tables[0]);

    public bool IsFull => GuestQueue.IsFull;

    /// <inheritdoc cref="RevolvingDiningTable.NeedCleanUpUnits"/>
    public IReadOnlyList<TableUnit> NeedCleanUpUnits => RevolvingDiningTable.NeedCleanUpUnits;

    public void AddGuest(Guest guest)
    {
        // A newcomer may sit at once only when nobody is queueing, which keeps later guests from
        // overtaking earlier ones.
        if (GuestQueue.Count > 0 || !TrySeat(guest))
        {
            GuestQueue.Enqueue(guest);
        }
    }

    protected override void OnCreate()
    {
        GuestQueue.Init();
        RevolvingDiningTable.Init();
    }

    protected override void Update()
    {
        // Sections come first so that their seats and dishes are open to the queue in the same
        // update. Orders come last, so a seat given up there is offered to the queue in the next
        // update at the earliest.
        CountNewSections();
        SeatNextInQueue();
        TakeOrders();
    }

    private void CountNewSections()
    {
        foreach (var section in Tables)
        {
            if (section.IsUnlocked && countedSections.Add(section))
            {
                queueCapacity += section.AdditionalGuestQueueCapacity;
                Weight += section.Weight;
                AdditionalGuestCapacity += section.AdditionalGuestCapacity;
                // If two sections carry the same dish, TryAdd keeps the running count. Resetting
                // it to 0 would lose the guests who already want that dish.
                commodityEattingGuestCountDict.TryAdd(section.CommodityID, 0);
            }
        }

        GuestQueue.SetCapacity(queueCapacity);
        // Two counted sections open 2 * 3 = 6 seats, taken from the front of the table's row
        // whichever sections they are.
        RevolvingDiningTable.SetCapacity(countedSections.Count * SeatsPerSection);
    }

    private void SeatNextInQueue()
    {
        // Peek leaves the guest at the head until a seat and a dish are both found, so a failed
        // try costs no place. At most one guest leaves the queue per update.
        if (GuestQueue.Peek() is { } next && TrySeat(next))
        {
            GuestQueue.Dequeue();
        }
    }

    /// <summary>Nobody is seated without a dish to wait for.</summary>
    private bool TrySeat(Guest guest)
    {
        if (!RevolvingDiningTable.HaveEmptySpace || GetIntentionCommodityID(guest) is not { } dish)
        {
            return false;
        }

        // Ordering raises the dish's demand, and that is lowered again just for seated guests.
        // Both checks above must therefore pass first, or the count would stay too high.
        Order(guest, dish);
        RevolvingDiningTable.AddGuest(guest);
        return true;
    }

    private void TakeOrders()
    {
        foreach (var seat in RevolvingDiningTable.SeatsInUse)
        {
            if (seat.Guest is { CurrentState: Guest.GuestState.WaitingForOrder, WannaEatID: { } eaten } guest)
            {
                // The finished dish is released before the next choice, so this guest no longer
                // adds to its demand. The key exists because Order takes dishes from this
                // dictionary.
                commodityEattingGuestCountDict[eaten]--;
                OrderAgainOrLeave(guest);
            }
        }

        // The guest leaves the seat before the manager hears of it. The seat may still hold
        // plates, and then it isn't free until they are cleared.
        foreach (var guest in needLeave)
        {
            RevolvingDiningTable.RemoveGuest(guest);
            Restaurant.DiningPipelineManager.OnGuestVisitedDiningPipeline(guest);
        }

        needLeave.Clear();
    }

    private void OrderAgainOrLeave(Guest guest)
    {
        // A guest stays only if there is a dish to offer and the manager agrees. With no dish on
        // offer the manager isn't asked.
        if (GetIntentionCommodityID(guest) is { } dish && Restaurant.GuestManager.WantsAnotherDish(guest))
        {
            Order(guest, dish);
            guest.WaitingForFood();
        }
        else
        {
            guest.ClearWannaEatID();
            needLeave.Add(guest);
        }
    }

    private void Order(Guest guest, string dish)
    {
        guest.SetWannaEatID(dish);
        commodityEattingGuestCountDict[dish]++;
    }

    /// <summary>Any dish on offer that is new to the guest and not in too great a demand.</summary>
    private string? GetIntentionCommodityID(Guest guest)
    {
        randomBase.Clear();
        foreach (var (dish, demand) in commodityEattingGuestCountDict)
        {
            // The count is tested before this guest is added: at 3 the dish is still offered and
            // demand can reach 4, while at 4 it is held back.
            if (demand <= MaxGuestsPerDish && !guest.CurrentPipelineEatenFoodIDs.Contains(dish))
            {
                randomBase.Add(dish);
            }
        }

        // Null tells TrySeat to leave the guest unseated, and OrderAgainOrLeave to send the guest
        // off.
        return randomBase.Count > 0 ? randomBase[Chance.Range(0, randomBase.Count)] : null;
    }
}
