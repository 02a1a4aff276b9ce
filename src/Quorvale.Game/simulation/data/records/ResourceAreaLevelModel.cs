namespace Game.Data;

/// <summary>One level of a source.</summary>
public sealed class ResourceAreaLevelModel
{
    /// <summary>A label for the reader: the place in the list decides the level.</summary>
    public int level;

    public int capacity;

    /// <summary>How many items one run of the tool brings, rounded up.</summary>
    public float onceSupplyCount = 1;
}
