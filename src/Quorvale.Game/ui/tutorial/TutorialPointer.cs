/*
 * Turns a step's pointer settings into a world position, or null when there is no target at the
 * moment. The static side computes positions from the live game; the instance side remembers the
 * last carrying state, plate position and belt count, so that TutorialManager can ask whether to
 * announce again. Asking updates that memory, so the same change is reported once.
 */
namespace Game.Manager;

/// <summary>Works out where a step points, and notices when that place has moved.</summary>
internal sealed class TutorialPointer
{
    private const string PickUpPoint = "special__position_1";
    private const string CarryPoint = "special__position_2";
    private const string DirtyPlates = "uncleaned_plates";
    private const float TriggerHeight = 0.22f;
    private const float BeltPlateHeight = -1;
    /// <summary>
    /// Compared with a squared distance, so a plate has to move about 0.32 units to count.
    /// </summary>
    private const float PlateMovedSquared = 0.1f;

    /// <summary>
    /// Null until first asked, so the first question about the carry step reports a change, whether
    /// or not the player is carrying.
    /// </summary>
    private bool? latestSpecialPosition2Status;
    private int? latestCleanUpUnitsCountStatus;
    private Vector3 latestUSCleanUpPosition;

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    private static bool IsCarrying => GameCenter.Instance.Player.IsCarrying;

    public static Vector3? PositionOf(TutorialSO step) => step.PointerType switch
    {
        TutorialPointerType.SpecifiedLocation => FixedPoint(step.PointerParam, TutorialSite.Current),
        TutorialPointerType.BuildingTrigger => UnlockTrigger(step.PointerParam),
        TutorialPointerType.ResponseLocation when IsAboutBuffetPlates(step) => BuffetPlate(),
        TutorialPointerType.ResponseLocation when IsAboutBeltPlates(step) => BeltPlate(),
        _ => null,
    };

    /// <summary>Lays one item out when the arrow first points at the source, so nobody waits at an empty pad.</summary>
    public static void JudgeSpecialTutorialWhileCreated(TutorialSO step)
    {
        var site = TutorialSite.Current;
        // A missing construction, or one that is no resource area, fails the type test and nothing
        // is laid out.
        if (step.PointerParam == PickUpPoint
            && Restaurants.ConstructionManager.GetConstruction(site.SourceID) is UpgradableResourceArea source)
        {
            source.GenerateCommodityImmediately(1, site.GoodsID, site.FirstGoods, Quaternion.Identity);
        }
    }

    /// <summary>Whether the step's target is somewhere else than when this was last asked.</summary>
    public bool JudgeSpecialTutorialWhileNotFinished(TutorialSO step)
    {
        // Picking up or putting down swaps this step's target between the pick-up and drop-off
        // points, so the carrying state stands in for the position.
        if (step.PointerParam == CarryPoint && IsCarrying != latestSpecialPosition2Status)
        {
            latestSpecialPosition2Status = IsCarrying;
            return true;
        }

        if (IsAboutBuffetPlates(step) && BuffetPlate() is { } plate
            && Vector3.DistanceSquared(plate, latestUSCleanUpPosition) >= PlateMovedSquared)
        {
            latestUSCleanUpPosition = plate;
            return true;
        }

        // Watches the number of seats to clean rather than a position: going from 3 to 2 reports a
        // change. Without a belt the count is null and the test fails.
        if (IsAboutBeltPlates(step) && TutorialRules.Belt?.NeedCleanUpUnits.Count is { } seats
            && seats != latestCleanUpUnitsCountStatus)
        {
            latestCleanUpUnitsCountStatus = seats;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Buffet and belt steps share the same pointer parameter, so the trigger type tells them
    /// apart.
    /// </summary>
    private static bool IsAboutBuffetPlates(TutorialSO step) =>
        step is { PointerParam: DirtyPlates, TriggerType: TutorialTriggerType.TableDirtyCountGE1 };

    private static bool IsAboutBeltPlates(TutorialSO step) =>
        step is { PointerParam: DirtyPlates, TriggerType: TutorialTriggerType.RevolvingTableDirtyTableCountGE3 };

    private static Vector3? FixedPoint(string name, TutorialSite site) => name switch
    {
        "special__position_0" => Restaurants.CurrentRestaurantSO.initCoinPos,
        PickUpPoint => site.PickUp,
        CarryPoint => IsCarrying ? site.DropOff : site.PickUp,
        "special__position_3" => site.Till,
        "special__position_4" => site.Coins,
        "special__position_5" => site.Stove,
        _ => null,
    };

    /// <summary>
    /// Keeps the trigger's X and Z but sets a fixed height.
    /// </summary>
    private static Vector3? UnlockTrigger(string constructionID) =>
        Restaurants.ConstructionManager.GetConstruction(constructionID) is { } construction
            ? construction.UnlockTriggerPos with { Y = TriggerHeight }
            : null;

    private static Vector3? BuffetPlate() =>
        TutorialRules.Buffet is { } buffet && buffet.HavePlate() ? buffet.GetPlatePos() : null;

    /// <summary>
    /// Takes the first seat in the list; null when there is no belt, no seat to clean, or no top
    /// plate on that first seat.
    /// </summary>
    private static Vector3? BeltPlate() =>
        TutorialRules.Belt?.NeedCleanUpUnits is [{ TopPlate: { } plate }, ..]
            ? plate.Node.Position with { Y = BeltPlateHeight }
            : null;
}
