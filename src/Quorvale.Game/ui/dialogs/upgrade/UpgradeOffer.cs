/// <summary>What the next level of something costs, and so which button its row shows.</summary>
public readonly record struct UpgradeOffer(bool IsMaxLevel, int Price)
{
    /// <summary>What a row calls something that has not been built or hired yet.</summary>
    public const string LockedName = "???";

    public bool CostsCoins => !IsMaxLevel && Price > 0;

    public bool CostsAd => !IsMaxLevel && Price == GameConstant.AD_PRICE;

    public bool IsFree => !IsMaxLevel && Price == 0;

    /// <summary>Price tables end at the top level, so the price is read only below it.</summary>
    public static UpgradeOffer At(int level, int maxLevel, Func<int, int> priceAt) =>
        level >= maxLevel ? new(IsMaxLevel: true, Price: 0) : new(IsMaxLevel: false, priceAt(level));
}
