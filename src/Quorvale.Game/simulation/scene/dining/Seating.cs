/// <summary>Seating guests along a row of seats, the earlier seats first.</summary>
public static class Seating
{
    public static TableUnit? FirstFree(ReadOnlySpan<TableUnit> seats)
    {
        foreach (var seat in seats)
        {
            if (seat.IsFree)
            {
                return seat;
            }
        }

        return null;
    }

    public static int CountGuests(ReadOnlySpan<TableUnit> seats)
    {
        var count = 0;
        foreach (var seat in seats)
        {
            count += seat.HaveGuest ? 1 : 0;
        }

        return count;
    }

    /// <summary>Sends a guest to the first free seat. With none, the guest stays with the caller.</summary>
    public static void Seat(ReadOnlySpan<TableUnit> seats, Guest guest)
    {
        if (FirstFree(seats) is { } seat)
        {
            seat.AddGuest(guest);
            guest.GoTo(seat.GuestPoint);
        }
    }

    public static void Release(ReadOnlySpan<TableUnit> seats, Guest guest)
    {
        foreach (var seat in seats)
        {
            if (seat.Guest == guest)
            {
                seat.RemoveGuest();
            }
        }
    }
}
