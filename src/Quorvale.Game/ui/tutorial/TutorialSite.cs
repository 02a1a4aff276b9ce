/*
 * Holds the hard-coded ids and world positions for the two starting restaurants and picks the set
 * that applies. Both sets are built once and never change afterwards, so callers can share them.
 * Only the choice between them is made at run time.
 */
namespace Game.Manager;

/// <summary>The fixed points of a first restaurant. Its floor plan is laid out around them.</summary>
public sealed record TutorialSite(
    string SourceID,
    string GoodsID,
    Vector3 FirstGoods,
    Vector3 PickUp,
    Vector3 DropOff,
    Vector3 Till,
    Vector3 Coins,
    Vector3 Stove)
{
    public static TutorialSite Japan { get; } = new(
        SourceID: "OctopusResourceArea",
        GoodsID: GameConstant.CommodityID.OCTOPUS,
        FirstGoods: new(-5.507f, 0.2f, -11.564f),
        PickUp: new(-5.46f, 0, -9.85f),
        DropOff: new(-4.68f, 1, -3.03f),
        Till: new(-11.65f, 0, -1.73f),
        Coins: new(-9.5f, 0, -1.65f),
        Stove: new(1.8448f, 0, -0.24f));

    public static TutorialSite America { get; } = new(
        SourceID: "BeefResourceArea",
        GoodsID: GameConstant.CommodityID.COD,
        FirstGoods: new(-10.72f, 0.533f, -11.94f),
        PickUp: new(-9, 0, -10.4f),
        DropOff: new(-5.78f, 1, -4.85f),
        Till: new(-12.83f, 0, -3.278f),
        Coins: new(-11.2f, 0, -2.88f),
        Stove: new(2.828f, 0, -1.02f));

    /// <summary>
    /// Asks the restaurant manager again at each read, so GameCenter.Instance must exist by then;
    /// Japan and America can be read without it.
    /// </summary>
    public static TutorialSite Current => GameCenter.Instance.RestaurantManager.StartsInJapan ? Japan : America;
}
