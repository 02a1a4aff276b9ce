/// <summary>A stock of goods of one id. An item that it refuses stays with the caller.</summary>
public abstract class StockPoint : Component
{
    public string CommodityID { get; set; } = "";

    public abstract int Capacity { get; set; }

    public abstract int Count { get; }

    public abstract Vector3 CommodityPos { get; }

    public bool IsFull => Count >= Capacity;

    /// <summary>The item glides to its place. False when the stock is full or holds another id.</summary>
    public abstract bool Add(Commodity item);

    /// <summary>Like <see cref="Add"/>, but the item is in its place at once.</summary>
    public abstract bool ForceAdd(Commodity item);

    public abstract Commodity? Take();
}
