namespace Game.Data;

/// <summary>What one section adds to the revolving belt.</summary>
public sealed class RevolvingTableSO
{
    public int additionalGuestCapacity;
    public int additionalGuestQueueCapacity;
    public string commodityID = null!;
    public int weight;
}
