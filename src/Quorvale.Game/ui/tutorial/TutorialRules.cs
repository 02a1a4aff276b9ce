using System.Globalization;

namespace Game.Manager;

/// <summary>Judges steps against the game. A malformed parameter is false, so its step waits.</summary>
public static class TutorialRules
{
    private const int DirtyBeltSeatsToTeachClearing = 3;

    private static GameCenter Hub => GameCenter.Instance;

    private static RestaurantManager Restaurants => Hub.RestaurantManager;

    private static ConstructionManager Constructions => Restaurants.ConstructionManager;

    internal static RevolvingTableDiningPipeline? Belt =>
        Restaurants.DiningPipelineManager.GetDiningPipeline("RevolvingTableDiningPipeline")
            as RevolvingTableDiningPipeline;

    internal static BuffetDiningPipeline? Buffet =>
        Restaurants.DiningPipelineManager.GetDiningPipeline("BuffetDiningPipeline") as BuffetDiningPipeline;

    public static bool JudgeSoBeTriggered(TutorialSO step) => (step.TriggerType, step.TriggerArguments) switch
    {
        (TutorialTriggerType.None, _) => true,
        (TutorialTriggerType.MoneyCollected, _) => Restaurants.NeedGenInitCoin(),
        (TutorialTriggerType.BuildingTriggerShownUnlocked, _) =>
            Constructions.IsConstructionUnlockTriggerShowing(step.TriggerParam),
        (TutorialTriggerType.BuildingTriggerShownUnlockedAndMoneyEnough, [_, var coins]) =>
            Hub.PackageManager.Coin >= Number(coins),
        (TutorialTriggerType.CashierHasQueuedGuests, _) => Restaurants.CashierPipeline is { HaveWaitingGuest: true },
        (TutorialTriggerType.CashierHasMoney, _) => Restaurants.CashierPipeline is { CoinCount: > 0 },
        (TutorialTriggerType.BuildingUpgradeUnlocked, _) => Hub.UIManager.UpgradeButtonUnlocked,
        (TutorialTriggerType.ProcessingAreaHaveCommodity, [var id, var goods, var count]) =>
            Constructions.GetConstruction(id) is ProcessingArea station
            && station.GetCommodityCount(goods) >= Number(count),
        (TutorialTriggerType.RevolvingTableDirtyTableCountGE3, _) =>
            Belt?.NeedCleanUpUnits.Count >= DirtyBeltSeatsToTeachClearing,
        (TutorialTriggerType.TableDirtyCountGE1, _) => Buffet?.HavePlate() == true,
        (TutorialTriggerType.IsRestaurant1Unlocked, _) =>
            Restaurants.IsRestaurantUnlocked(Restaurants.GetFirstRestaurantID()),
        _ => false,
    };

    public static bool HasFinished(TutorialSO step) => (step.EndConditionType, step.EndConditionArguments) switch
    {
        (TutorialEndConditionType.MoneyCollected, _) => !Restaurants.NeedGenInitCoin(),
        (TutorialEndConditionType.BuildingUnlocked, [var id, var level]) =>
            (Constructions.GetConstruction(id)?.Level ?? 0) >= Number(level),
        (TutorialEndConditionType.ActionTypeParam, [var action, var count]) =>
            Number(count) is { } needed && JudgeActionTypeFinished(action, needed),
        (TutorialEndConditionType.ActionTypeParamOrHaveRole, [var action, var count, var id]) =>
            Number(count) is { } needed
            && (JudgeActionTypeFinished(action, needed) || Constructions.IsConstructionUnlocked(id)),
        (TutorialEndConditionType.PlayerLevel, [var level]) => Hub.Player.Level >= Number(level),
        (TutorialEndConditionType.ChangeRestaurantCount, [var count]) =>
            Hub.Player.ChangeRestaurantTimes >= Number(count),
        _ => false,
    };

    /// <summary>
    /// Only the finger's lesson can be taken anywhere. The others are about the first restaurant, and would wait
    /// for ever on a player who has moved on.
    /// </summary>
    public static bool IsLeftBehind(TutorialSO step) =>
        step.PointerType != TutorialPointerType.UILocation && !Restaurants.IsInFirstRestaurant;

    /// <summary>
    /// How often the player has done this since the launch, or, for "coins", what the wallet holds: a launch forgets
    /// the counts but keeps the wallet, so a step that saves up for something goes on where it was. Null if unknown.
    /// </summary>
    public static int? ActionCount(string actionType) => actionType switch
    {
        "coins" => Hub.PackageManager.Coin,
        "clean_plates" => Hub.Player.CleanPlateTimes,
        "placed_beef" => Hub.Player.PutDownCommodityTimes(GameConstant.CommodityID.COD),
        "picked_up_beef" => Hub.Player.PickedUpCommodityTimes(GameConstant.CommodityID.COD),
        "placed_octopus" => Hub.Player.PutDownCommodityTimes(GameConstant.CommodityID.OCTOPUS),
        "picked_up_octopus" => Hub.Player.PickedUpCommodityTimes(GameConstant.CommodityID.OCTOPUS),
        "cooked_grilled_lobster" => Hub.Player.CookedTimes(GameConstant.CommodityID.GRILLED_LOBSTER),
        "cooked_fried_shrimp" => Hub.Player.CookedTimes(GameConstant.CommodityID.FRIED_SHRIMP),
        "cashier" => Hub.Player.CashierTimes,
        "gain_cashier" => Hub.Player.GainCoinTimes,
        _ => null,
    };

    /// <summary>
    /// False for an unknown action. A step that saves up names the price as the table has it, and is done once the
    /// wallet holds what the pad will charge for it, which is less in the first restaurant.
    /// </summary>
    private static bool JudgeActionTypeFinished(string actionType, int needCount) =>
        (actionType == "coins" ? RestaurantManager.GetFixedPrice(needCount) : needCount) <= ActionCount(actionType);

    /// <summary>Null when the text is no number; every comparison with it is then false.</summary>
    private static int? Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
