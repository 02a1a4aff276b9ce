namespace Game.Data;

/// <summary>The prices, scores and texts of one construction.</summary>
public sealed class ConstructionSO
{
    public string id = "";

    /// <summary>The unlock price, then the price of each upgrade; -1 is paid by watching an ad.</summary>
    public int[] upgradePrice = null!;

    public int[] levelToScore = [];

    /// <summary>What must be built before this construction is offered.</summary>
    public string[] precedingConstructionIDs = [];

    public string nameKey = "";
    public string iconKey = "";
    public string upgrade_description_key = "";
    public string build_description_key = "";
    public bool showUnlockTriggerNeedMoveCamera;
    public BuildTriggerType buildTriggerType;
    public int upgrade_dialog_sort_order;
    public string commodityIconKey = "";

    /// <summary>The layout of the unlock trigger's billboard.</summary>
    public enum BuildTriggerType
    {
        WithOutIcon,
        WithIcon,
    }

    public int MaxLevel => upgradePrice.Length;

    /// <summary>
    /// It stands from the start. The price reduction never makes a thing free, so it is not consulted.
    /// </summary>
    public bool IsFree => upgradePrice[0] <= 0;

    public int GetLevelToScore(int level) => levelToScore.AtLevel(level);

    public int GetUnlockPrice() => GetUpgradePrice(0);

    /// <summary>The price of the next level; the caller makes sure that there is one.</summary>
    public int GetUpgradePrice(int curLevel) => RestaurantManager.GetFixedPrice(upgradePrice[curLevel]);
}
