// What the player has done since the launch. The tutorial and analytics read it.
public sealed partial class Player
{
    public int TotalPickedUpCommodityTimes => Actions.pickedUpTimesDict.Values.Sum();

    public int TotalCookedTimes => Actions.cookedTimesDict.Values.Sum();

    public int CleanPlateTimes => Actions.cleanPlatesTimes;

    public int CashierTimes => Actions.cashierTimes;

    public int GainCoinTimes => Actions.gainCoinsTimes;

    /// <summary>
    /// Includes goods dropped on a change of restaurant, since OnRestaurantChanged empties the
    /// stack through PutDownTop, which leaves the put-down counts alone.
    /// </summary>
    public int ThrowTimes => Actions.throwTimes;

    public int ChangeRestaurantTimes => Actions.changeRestaurantTimes;

    /// <summary>
    /// Looked up at each use, because Init swaps the whole save model and its counters with it.
    /// </summary>
    private SaveModel.UserActionsModel Actions => saveModel.userActionsModel;

    /// <summary>
    /// An id that was never picked up reads 0.
    /// </summary>
    public int PickedUpCommodityTimes(string id) => Actions.pickedUpTimesDict.GetValueOrDefault(id);

    public int PutDownCommodityTimes(string id) => Actions.putDownTimesDict.GetValueOrDefault(id);

    public int CookedTimes(string id) => Actions.cookedTimesDict.GetValueOrDefault(id);

    public int TotalPickedUpCount() => TotalPickedUpCommodityTimes;

    public void AddGainCashierCount() => Actions.gainCoinsTimes++;

    public void AddCleanPlatesCount() => Actions.cleanPlatesTimes++;

    public void AddChangeRestaurantTimes() => Actions.changeRestaurantTimes++;

    /// <summary>
    /// A missing id counts from 0, so its first call stores 1 and the next 2.
    /// </summary>
    private static void Count(Dictionary<string, int> times, string id) => times[id] = times.GetValueOrDefault(id) + 1;
}
