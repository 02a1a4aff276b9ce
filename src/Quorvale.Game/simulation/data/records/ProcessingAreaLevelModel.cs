namespace Game.Data;

/// <summary>One level of a cooking station.</summary>
public sealed class ProcessingAreaLevelModel
{
    /// <summary>A label for the reader: the place in the list decides the level.</summary>
    public int level;

    /// <summary>How many items of each ingredient the drop-off holds.</summary>
    public int singleResourceCommodityCapacity;

    public int foodCommodityCapacity;
    public float automaticProcessingSpeed = 1;
}
