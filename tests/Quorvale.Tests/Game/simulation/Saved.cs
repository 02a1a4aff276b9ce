namespace Quorvale.Tests;

/// <summary>Stored states for <see cref="TestGame.InFixture"/> to start from.</summary>
internal static class Saved
{
    public static Action<RestaurantManager.RestaurantSaveModel> DeskCoins(int count) =>
        entry => entry.constructionManagerSaveModel.cashierAreaSavedCoinDict["CashDesk"] = count;

    public static Action<RestaurantManager.RestaurantSaveModel> Construction(string id, int level, int paid = 0) =>
        entry => entry.constructionManagerSaveModel.levelDict[id] = new() { level = level, paidCoinCount = paid };
}
