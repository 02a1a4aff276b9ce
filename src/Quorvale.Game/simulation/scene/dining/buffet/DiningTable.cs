/// <summary>A table where buffet guests eat what they have collected, and leave their plates.</summary>
public sealed class DiningTable : Construction
{
    /// <summary>The seats, in the order guests prefer them.</summary>
    public TableUnit[] Units { get; init; } = null!;

    public TableUnit[] TableUnits => Units;

    public int Capacity => Units.Length;

    public int GuestCount => Seating.CountGuests(Units);

    public bool HaveEmptySpace => Seating.FirstFree(Units) is not null;

    public void AddGuest(Guest guest) => Seating.Seat(Units, guest);

    public void RemoveGuest(Guest guest) => Seating.Release(Units, guest);

    protected override void Update()
    {
        foreach (var seat in Units)
        {
            // Dining runs before clearing. A guest still holds the seat after the last dish, so
            // the player can't clear the plates until the pipeline has released the guest.
            Dine(seat);
            seat.ClearIfPlayerIsNear();
        }
    }

    protected override void OnLevelChanged()
    {
    }

    protected override void OnUnlocked()
    {
    }

    private static void Dine(TableUnit seat)
    {
        switch (seat.Guest)
        {
            // Dishes are laid before the guest sits, because the seated case below needs food on
            // the table. A seated guest with none matches neither case and is left as is.
            case { IsArrived: true, IsStand: true } guest:
                LayTheTable(seat, guest);
                guest.SitDown();
                break;
            case { IsArrived: true, IsSitting: true } guest when seat.HaveFood:
                Eat(seat, guest);
                break;
        }
    }

    private static void LayTheTable(TableUnit seat, Guest guest)
    {
        while (guest.PutDown() is { } dish)
        {
            // A dish that the seat can't hold goes back to the pool uneaten, since the guest has
            // already let go of it.
            if (!seat.AddFood(dish))
            {
                Pools.ReturnToPool(dish);
            }
        }
    }

    private static void Eat(TableUnit seat, Guest guest)
    {
        // With two dishes, the first call takes one up. When it is finished, a later call swaps it
        // for a plate and takes up the second at once. When that is finished no food is left, and
        // the guest turns to WaitingForOrder, which BuffetDiningPipeline watches for.
        if (guest.CurrentState == Guest.GuestState.Dining)
        {
            if (!guest.IsFinishedEating)
            {
                return;
            }

            seat.FinishTopFood();
        }

        if (seat.TopFood is { } dish)
        {
            guest.TakeMeal(dish);
        }
        else
        {
            guest.WaitingForOrder();
        }
    }
}
