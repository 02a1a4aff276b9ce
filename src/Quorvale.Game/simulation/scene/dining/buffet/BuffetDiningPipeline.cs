/// <summary>The buffet stage: guests collect one dish at each serving area, then eat them all at a table.</summary>
public sealed class BuffetDiningPipeline : DiningPipeline
{
    /// <summary>
    /// Guests to take out of an area once the walk over its served list is done. It is emptied
    /// after each area, so one list does for all of them.
    /// </summary>
    private readonly List<Guest> tempGuestList = new(capacity: 8);
    private readonly List<IBuffetServingArea> tempList = new(capacity: 4);

    /// <summary>The serving areas, in the order they unlock.</summary>
    public IBuffetServingArea[] ServingAreaObjs { get; init; } = null!;

    /// <summary>The tables, in the order they unlock.</summary>
    public DiningTable[] Tables { get; init; } = null!;

    public override int AdditionalGuestCapacity
    {
        get
        {
            // The index of the first locked area equals the number of open ones before it. With
            // the third of four areas locked, the index is 2 and the base capacity is doubled.
            // FindIndex gives -1 when none is locked, and then the full length counts.
            var firstLocked = Array.FindIndex(ServingAreaObjs, static area => !area.IsUnlocked);
            return base.AdditionalGuestCapacity * (firstLocked < 0 ? ServingAreaObjs.Length : firstLocked);
        }
    }

    public override bool IsUnlocked => ServingAreaObjs[0].IsUnlocked;

    /// <summary>
    /// Also true while no area is unlocked, as locked areas offer no slot.
    /// </summary>
    public override bool IsFull => !Array.Exists(ServingAreaObjs, static area => area.IsUnlocked && !area.IsFull);

    /// <summary>Some seat waits to be cleared.</summary>
    public bool HavePlate() => FirstLeftPlate() is not null;

    /// <summary>Where the first plate to clear lies; the origin when there is none.</summary>
    public Vector3 GetPlatePos() => FirstLeftPlate()?.Node.Position ?? Vector3.Zero;

    protected override void OnAddGuest(Guest guest) => SelectServingArea(guest)?.AddGuest(guest);

    protected override void Update()
    {
        foreach (var area in ServingAreaObjs)
        {
            MoveServedGuestsOn(area);
        }

        // Stops at the first locked table, which relies on Tables being in unlock order.
        for (var i = 0; i < Tables.Length && Tables[i].IsUnlocked; i++)
        {
            ReleaseFinishedGuests(Tables[i]);
        }
    }

    private static void ReleaseFinishedGuests(DiningTable table)
    {
        foreach (var seat in table.Units)
        {
            // DiningTable sets this state when no dish is left at the seat, so here it means that
            // the meal is over.
            if (seat.Guest is { CurrentState: Guest.GuestState.WaitingForOrder } guest)
            {
                Restaurant.DiningPipelineManager.OnGuestVisitedDiningPipeline(guest);
                table.RemoveGuest(guest);
            }
        }
    }

    private void MoveServedGuestsOn(IBuffetServingArea area)
    {
        for (var i = 0; i < area.GuestsHaveTakenFood.Count; i++)
        {
            var guest = area.GuestsHaveTakenFood[i];
            // A guest just served first tries for another dish. If that fails, the guest is marked
            // as waiting for a table, and from the next update only tables are tried. Until one of
            // these succeeds the guest keeps the slot in this area, which can hold up those
            // behind.
            if (guest.CurrentState == Guest.GuestState.WaitingForTable ? TrySeat(guest) : TrySendToNextDish(guest))
            {
                tempGuestList.Add(guest);
            }
            else
            {
                guest.WaitingForTable();
            }
        }

        // RemoveGuest shortens GuestsHaveTakenFood, so calling it inside the indexed loop would
        // skip the guest after each one removed.
        foreach (var guest in tempGuestList)
        {
            area.RemoveGuest(guest);
        }

        tempGuestList.Clear();
    }

    private bool TrySeat(Guest guest)
    {
        // Takes the first open table with a free seat. Testing for space beforehand matters,
        // because AddGuest reports nothing back and the caller gives up the guest's slot on true.
        var table = Array.Find(Tables, static table => table.IsUnlocked && table.HaveEmptySpace);
        table?.AddGuest(guest);
        return table is not null;
    }

    private bool TrySendToNextDish(Guest guest)
    {
        // The guest joins the next area before leaving the present one. The two differ, because an
        // area whose dish the guest already carries is not chosen.
        var next = Restaurant.GuestManager.WantsAnotherDish(guest) ? SelectServingArea(guest) : null;
        next?.AddGuest(guest);
        return next is not null;
    }

    /// <summary>Any open area with a free slot whose dish the guest does not carry yet.</summary>
    private IBuffetServingArea? SelectServingArea(Guest guest)
    {
        tempList.Clear();
        foreach (var area in ServingAreaObjs)
        {
            if (area.IsUnlocked && !area.IsFull && guest.GetCarryCount(area.CommodityID) == 0)
            {
                tempList.Add(area);
            }
        }

        // Null covers both a full buffet and a guest who already carries each dish with a free
        // slot.
        return tempList.Count > 0 ? tempList[Chance.Range(0, tempList.Count)] : null;
    }

    private Commodity? FirstLeftPlate()
    {
        foreach (var table in Tables)
        {
            if (Array.Find(table.Units, static seat => seat.NeedsClearing) is { } seat)
            {
                // NeedsClearing implies a plate, so TopPlate is not null here. Seats with a guest
                // are passed over even if plates have piled up.
                return seat.TopPlate;
            }
        }

        return null;
    }
}
