/// <summary>A last-in-first-out stack of goods laid out on slots, which are the children of one node.</summary>
public sealed class SlotStack
{
    private readonly Stack<Commodity> items = new(capacity: 16);

    public int Count => items.Count;

    public Commodity? Peek() => items.TryPeek(out var item) ? item : null;

    public Commodity? Pop() => items.TryPop(out var item) ? item : null;

    public void Push(Commodity item, Node slots, bool atOnce)
    {
        var slot = SlotAt(slots, items.Count);
        if (atOnce)
        {
            item.ForceSetPosAndRotation(slot.Position, slot.Rotation);
        }
        else
        {
            item.SetPosAndRotation(slot.Position, slot.Rotation);
        }

        items.Push(item);
    }

    public void Realign(Node slots)
    {
        var index = items.Count;
        foreach (var item in items)
        {
            var slot = SlotAt(slots, --index);
            item.SetPosAndRotation(slot.Position, slot.Rotation);
        }
    }

    /// <summary>Where a scene is short of slots, the extra items share the last one.</summary>
    private static Node SlotAt(Node slots, int index) => slots.Children[Math.Min(index, slots.Children.Count - 1)];
}
