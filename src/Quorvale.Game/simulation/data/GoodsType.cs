namespace Game.Common;

/// <summary>The coin items. A value's name is the item's goods id.</summary>
public enum GoodsType
{
    Coin,
    GoldCoin,
}
