/// <summary>A stack on slots that takes goods of any id, such as the dishes and plates at a seat.</summary>
public sealed class MultiTypeStackStockPoint : Component
{
    [Authored] private readonly Node? points;

    private readonly SlotStack stack = new();

    /// <inheritdoc cref="StackStockPoint.Slots"/>
    public Node Slots => points ?? Node;

    public int Capacity { get; set; }

    public int Count => stack.Count;

    public bool IsFull => Count >= Capacity;

    /// <summary>The item glides to its place. False when the stack is full.</summary>
    public bool Add(Commodity item)
    {
        if (IsFull)
        {
            return false;
        }

        stack.Push(item, Slots, atOnce: false);
        return true;
    }

    public Commodity? Take() => stack.Pop();

    public Commodity? Peek() => stack.Peek();
}
