namespace Game.Data;

/// <summary>What one kind of goods is worth, and how it is eaten.</summary>
public sealed class CommoditySO
{
    /// <summary>Left out, it is the key of the item's template.</summary>
    public string? ID;

    public int BasePrice;
    public float EatDuration;
    public bool Edible;

    /// <summary>The plate that is left when the dish has been eaten at a seat.</summary>
    public string EmptyCommodityID = "";
}
