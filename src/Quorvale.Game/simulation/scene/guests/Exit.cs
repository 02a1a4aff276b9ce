/// <summary>Where guests who have paid walk to, and go back to the pool.</summary>
public sealed class Exit : SceneObject
{
    private readonly List<Guest> guests = new(capacity: 32);
    /// <summary>
    /// Holds the arrived guests until the first loop ends, since removing from guests while the
    /// foreach runs over it would throw.
    /// </summary>
    private readonly List<Guest> needRemove = new(capacity: 32);

    public void AddGuest(Guest guest)
    {
        // GoTo clears IsArrived, so a guest who had already arrived elsewhere is not returned
        // before it has walked here.
        guest.GoTo(Node.Position);
        guests.Add(guest);
    }

    protected override void OnCreate() => Restaurant.Register(this);

    protected override void Update()
    {
        foreach (var guest in guests)
        {
            if (guest.IsArrived)
            {
                needRemove.Add(guest);
            }
        }

        foreach (var guest in needRemove)
        {
            guests.Remove(guest);
            Restaurant.GuestManager.ReturnGuest(guest);
        }

        needRemove.Clear();
    }
}
