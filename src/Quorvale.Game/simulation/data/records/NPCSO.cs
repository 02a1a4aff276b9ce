namespace Game.Data;

/// <summary>The prices, scores and texts of one worker, who improves along two tracks.</summary>
public class NPCSO
{
    public string id = "";
    public string name_key = "";
    public string upgrade_description_key_1 = "";
    public string upgrade_description_key_2 = "";
    public int upgrade_dialog_sort_order;
    public string[] commodityIconIds = [];

    /// <summary>
    /// The price of leaving each level. Workers start at level 1, so the first entry is never charged.
    /// A price of 0 or less is paid by watching an ad.
    /// </summary>
    public int[] level1UpgradePrices = [0];

    /// <inheritdoc cref="level1UpgradePrices"/>
    public int[] level2UpgradePrices = [0];

    public int[] level1ToScore = [];
    public int[] level2ToScore = [];

    public int Level1MaxLevel => level1UpgradePrices.Length;

    public int Level2MaxLevel => level2UpgradePrices.Length;

    public int GetLevel1UpgradePrice(int currentLevel) =>
        RestaurantManager.GetFixedPrice(level1UpgradePrices.StepFrom(currentLevel));

    public int GetLevel2UpgradePrice(int currentLevel) =>
        RestaurantManager.GetFixedPrice(level2UpgradePrices.StepFrom(currentLevel));

    public int GetLevel1ToScore(int level) => level1ToScore.AtLevel(level);

    public int GetLevel2ToScore(int level) => level2ToScore.AtLevel(level);
}
