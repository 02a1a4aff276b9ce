/// <summary>What both kinds of buffet serving area do: hand one dish from a stock to each guest in a slot.</summary>
internal sealed class BuffetCounter(GuestList guestList, StockPoint stockPoint)
{
    private readonly List<Guest> guestsHaveTakenFood = new(capacity: 8);

    public IReadOnlyList<Guest> GuestsHaveTakenFood => guestsHaveTakenFood;

    public void AddGuest(Guest guest)
    {
        if (!guestList.IsFull)
        {
            guest.SetWannaEatID(stockPoint.CommodityID);
            guestList.AddGuest(guest);
        }
    }

    public void RemoveGuest(Guest guest)
    {
        guestsHaveTakenFood.Remove(guest);
        guestList.RemoveGuest(guest);
    }

    public void Serve()
    {
        guestList.ScanArrivals();
        for (var i = 0; i < guestList.ArrivedGuests.Count; i++)
        {
            var guest = guestList.ArrivedGuests[i];
            if (guest.CurrentState == Guest.GuestState.WaitingForFood && stockPoint.Take() is { } dish)
            {
                guest.PickUp(dish);
                guestsHaveTakenFood.Add(guest);
            }
        }
    }
}
