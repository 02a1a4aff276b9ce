/// <summary>How coins are piled: ten layers of two rows by five columns, along the world's axes.</summary>
public static class CoinPile
{
    public const int MaxItems = 100;

    private const int Columns = 5;
    private const int PerLayer = 10;

    private static readonly Vector3 Spacing = new(0.25f, 0.35f, 0.5f);

    /// <summary>Where a slot lies, from the pile's base.</summary>
    public static Vector3 SlotOffset(int slot) =>
        new Vector3(slot % Columns, slot / PerLayer, slot % PerLayer / Columns) * Spacing;

    /// <summary>Where a coin that finds the pile full sinks into it.</summary>
    public static Vector3 OverflowOffset(int coinCount) => SlotOffset(coinCount) with { Y = 0.99f };
}
