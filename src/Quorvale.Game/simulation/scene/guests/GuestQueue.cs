/// <summary>A first-come queue of guests on fixed points.</summary>
[Shorthand(nameof(Points))]
public sealed class GuestQueue
{
    private readonly Queue<Guest> queue = [];

    /// <summary>The node whose children are the places in the queue, front first.</summary>
    public Node Points { get; init; } = null!;

    public int Capacity { get; private set; }

    public int Count => queue.Count;

    public bool IsFull => Count >= Capacity;

    public void Init()
    {
        Capacity = Points.Children.Count;
        queue.Clear();
        queue.EnsureCapacity(Capacity);
    }

    /// <summary>Guests who already queue stay where they are. There is never more room than there are points.</summary>
    public void SetCapacity(int n) => Capacity = Math.Min(n, Points.Children.Count);

    /// <summary>A guest for whom there is no room stays with the caller.</summary>
    public void Enqueue(Guest guest)
    {
        if (!IsFull)
        {
            guest.GoTo(Points.Children[Count]);
            queue.Enqueue(guest);
        }
    }

    public Guest? Peek() => queue.TryPeek(out var head) ? head : null;

    /// <summary>Takes the guest at the front; the others move up.</summary>
    public Guest? Dequeue()
    {
        if (!queue.TryDequeue(out var head))
        {
            return null;
        }

        var place = 0;
        foreach (var guest in queue)
        {
            guest.GoTo(Points.Children[place++]);
        }

        return head;
    }
}
