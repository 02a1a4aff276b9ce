/// <summary>The row of seats along the belt. Only the seats of built sections are in use.</summary>
public sealed class RevolvingDiningTable : Component
{
    /// <summary>
    /// One list refilled by each read of NeedCleanUpUnits, so a caller holds live contents that
    /// change at the next read.
    /// </summary>
    private readonly List<TableUnit> needCleanUpUnits = [];

    /// <summary>The seats, in the order guests prefer them.</summary>
    public TableUnit[] Units { get; init; } = null!;

    public TableUnit[] TableUnits => Units;

    /// <summary>
    /// Seats at indexes from Capacity upwards are skipped by each method here: they take no guest,
    /// run no meal and are not cleared.
    /// </summary>
    public int Capacity { get; private set; }

    /// <summary>
    /// A view over the front of Units, not a copy. It relies on Capacity staying within the array,
    /// which the Math.Min in SetCapacity sees to at the upper end.
    /// </summary>
    public ReadOnlySpan<TableUnit> SeatsInUse => new(Units, 0, Capacity);

    public int GuestCount => Seating.CountGuests(SeatsInUse);

    public bool HaveEmptySpace => Seating.FirstFree(SeatsInUse) is not null;

    /// <summary>
    /// The empty seats with plates. The tutorial asks every frame, so each read refills the same list.
    /// </summary>
    public IReadOnlyList<TableUnit> NeedCleanUpUnits
    {
        get
        {
            needCleanUpUnits.Clear();
            foreach (var seat in SeatsInUse)
            {
                if (seat.NeedsClearing)
                {
                    needCleanUpUnits.Add(seat);
                }
            }

            return needCleanUpUnits;
        }
    }

    public void Init() => Capacity = Units.Length;

    /// <summary>
    /// With 8 seats, a request for 6 opens the first 6, and a request for 9 opens 8.
    /// </summary>
    public void SetCapacity(int n) => Capacity = Math.Min(n, Units.Length);

    public void AddGuest(Guest guest) => Seating.Seat(SeatsInUse, guest);

    public void RemoveGuest(Guest guest) => Seating.Release(SeatsInUse, guest);

    protected override void Update()
    {
        foreach (var seat in SeatsInUse)
        {
            if (seat.Guest is { IsArrived: true } guest)
            {
                Dine(seat, guest);
            }

            seat.ClearIfPlayerIsNear();
        }
    }

    /// <summary>
    /// Moves one arrived guest a step onward. Standing and the move to waiting are branches of one
    /// test, so a guest who sits down in this call is set waiting in a later one.
    /// </summary>
    private static void Dine(TableUnit seat, Guest guest)
    {
        if (guest.IsStand)
        {
            guest.SitDown();
        }
        else if (guest is { IsSitting: true, CurrentState: Guest.GuestState.Move })
        {
            guest.WaitingForFood();
        }

        if (seat.TopFood is not { } dish)
        {
            return;
        }

        if (guest.CurrentState == Guest.GuestState.WaitingForFood)
        {
            guest.TakeMeal(dish);
        }
        else if (guest is { CurrentState: Guest.GuestState.Dining, IsFinishedEating: true })
        {
            // The plate must replace the dish before the guest asks for an order, because
            // RevolvingTableServingArea then either orders again or frees the seat, and a leftover
            // dish would still count as food.
            seat.FinishTopFood();
            guest.WaitingForOrder();
        }
    }
}
