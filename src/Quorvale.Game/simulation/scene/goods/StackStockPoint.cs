/// <summary>A stock that lays its goods on slots, and gives out the last one first.</summary>
public sealed class StackStockPoint : StockPoint
{
    [Authored] private readonly Node? points;

    private readonly SlotStack stack = new();

    /// <summary>The node whose children are the slots, bottom first; unless authored, the stock's own.</summary>
    public Node Slots => points ?? Node;

    public override int Capacity { get; set; }

    public override int Count => stack.Count;

    public override Vector3 CommodityPos => Slots.Children[0].Position;

    public override bool Add(Commodity item) => TryPush(item, atOnce: false);

    public override bool ForceAdd(Commodity item) => TryPush(item, atOnce: true);

    public override Commodity? Take() => stack.Pop();

    public Commodity? Peek() => stack.Peek();

    /// <summary>Sends the goods after their slots, when those have moved.</summary>
    public void Realign() => stack.Realign(Slots);

    private bool TryPush(Commodity item, bool atOnce)
    {
        if (IsFull || item.ID != CommodityID)
        {
            return false;
        }

        stack.Push(item, Slots, atOnce);
        return true;
    }
}
