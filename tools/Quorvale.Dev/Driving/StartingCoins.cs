namespace Quorvale.Dev;

/// <summary>The first thing a new player does: walk to the coins that lie near the start and take them.</summary>
public static class StartingCoins
{
    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    /// <summary>Which way to push the joystick from the owner's place to the coins, and for how long.</summary>
    public static (Vector2 Direction, float Seconds) WayToThem()
    {
        var player = GameCenter.Instance.Player;
        var way = Footprint.Flatten(Restaurants.CurrentRestaurantSO.initCoinPos - player.Node.Position);
        var toScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(-Player.JoystickTurnDegrees));
        return (Vector2.Transform(Vector2.Normalize(way), toScreen), way.Length() / player.PlayerSo.moveSpeed);
    }

    /// <summary>
    /// Whether the launch found them taken. The wallet and the restaurant are two records, and they must agree.
    /// </summary>
    public static bool AreTaken(GameDriver game)
    {
        var isTaken = !Restaurants.NeedGenInitCoin();
        var coins = GameCenter.Instance.PackageManager.Coin;
        if (game.Store.Recovery is { } recovery)
        {
            throw new DriverException($"The saved game was damaged: {recovery.DamagedFile}");
        }

        return coins == (isTaken ? Restaurants.CurrentRestaurantSO.initCoinCount : 0)
            ? isTaken
            : throw new DriverException($"The wallet holds {coins} coins, which the restaurant's record does not explain.");
    }
}
