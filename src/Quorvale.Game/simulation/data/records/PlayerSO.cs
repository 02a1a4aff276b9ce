namespace Game.Data;

/// <summary>The player's speed, and the load and price of each level.</summary>
public sealed class PlayerSO
{
    public float moveSpeed;
    public string nameKey = "";
    public string upgradeDescriptionKey = "";
    public int[] carryCapacity = null!;

    /// <summary>The price of leaving each level; the first entry is never charged, and -1 is paid by an ad.</summary>
    public int[] upgradePrice = null!;

    public int MaxLevel => carryCapacity.Length;

    public int GetCarryCapacity(int level) => carryCapacity.AtLevel(level);

    public int GetUpgradePrice(int level) => upgradePrice.StepFrom(level);
}
