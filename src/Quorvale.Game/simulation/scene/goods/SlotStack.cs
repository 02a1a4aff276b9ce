/// <summary>A last-in-first-out stack of goods laid out on slots, which are the children of one node.</summary>
public sealed class SlotStack
{
    private readonly Stack<Commodity> items = new(capacity: 16);

    public int Count => items.Count;

    public Commodity? Peek() => items.TryPeek(out var item) ? item : null;

    public Commodity? Pop() => items.TryPop(out var item) ? item : null;

    public void Push(Commodity item, Node slots, bool atOnce)
    {
        // Where a scene is short of slots, the extra items share the last one.
        var slot = slots.Children[Math.Min(items.Count, slots.Children.Count - 1)];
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
}
