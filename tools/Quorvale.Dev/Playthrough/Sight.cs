namespace Quorvale.Dev;

/// <summary>What can be seen of the game that is running. Nothing here changes it.</summary>
internal static class Sight
{
    public static Player Avatar => GameCenter.Instance.Player;

    public static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    public static PackageManager Wallet => GameCenter.Instance.PackageManager;

    public static TutorialManager Tutorial => GameCenter.Instance.TutorialManager;

    public static IEnumerable<Construction> Constructions => Restaurants.ConstructionManager.ConstructionDict.Values;

    public static IEnumerable<NPC> Workers => Restaurants.NPCManager.NpcDict.Values;

    public static IReadOnlyList<Guest> Guests => Containers.Instance.Pools.ActiveGuests;

    public static CashierArea Desk => Restaurants.CashierPipeline!.CashierArea;

    /// <summary>A restaurant is up, and no start or switch is under way.</summary>
    public static bool IsInRestaurant =>
        GameCenter.IsNotNull && Restaurants is { IsChanging: false, CashierPipeline.IsAlive: true };

    /// <summary>The player is in a restaurant, and has not boarded the vehicle.</summary>
    public static bool IsOnFoot => IsInRestaurant && Avatar.IsActive;

    /// <summary>The coins in the wallet, and those that only need fetching from the desk.</summary>
    public static int Means => Wallet.Coin + Desk.CoinCount;

    public static IEnumerable<T> Built<T>()
        where T : Construction => Constructions.OfType<T>().Where(construction => construction.IsUnlocked);

    public static bool HasCashier => Workers.Any(worker => worker is Cashier { IsUnlocked: true });

    public static float DistanceTo(Vector3 place) => Steering.FloorDistance(Avatar.Node.Position, place);
}
