/// <summary>A row of slots at a counter, one guest to each.</summary>
[Shorthand(nameof(Points))]
public sealed class GuestList
{
    private readonly List<Guest> arrivedGuests = [];
    private Guest?[] list = [];

    /// <summary>The node whose children are the slots.</summary>
    public Node Points { get; init; } = null!;

    public int Capacity { get; private set; }

    public int GuestCount { get; private set; }

    public bool IsFull => GuestCount >= Capacity;

    /// <summary>The guests who have reached their slot, in the order they did.</summary>
    public IReadOnlyList<Guest> ArrivedGuests => arrivedGuests;

    public Guest? this[int slot] => list[slot];

    public void Init()
    {
        Capacity = Points.Children.Count;
        list = new Guest?[Capacity];
        arrivedGuests.EnsureCapacity(Capacity);
    }

    public void SetCapacity(int n) => Capacity = n;

    /// <summary>Sends a guest to the lowest empty slot. With none, the guest stays with the caller.</summary>
    public void AddGuest(Guest guest)
    {
        var slot = Array.IndexOf(list, null);
        if (Capacity > 0 && slot >= 0)
        {
            list[slot] = guest;
            GuestCount++;
            guest.GoTo(Points.Children[slot]);
        }
    }

    public void RemoveGuest(Guest guest)
    {
        arrivedGuests.Remove(guest);
        if (Array.IndexOf(list, guest) is >= 0 and var slot)
        {
            list[slot] = null;
            GuestCount--;
        }
    }

    /// <summary>Guests who have just reached their slot start waiting for their dish.</summary>
    public void ScanArrivals()
    {
        foreach (var guest in list)
        {
            if (guest is { IsArrived: true } && !arrivedGuests.Contains(guest))
            {
                arrivedGuests.Add(guest);
                guest.WaitingForFood();
            }
        }
    }
}
