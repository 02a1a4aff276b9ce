using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>A restaurant at its busiest: all built and upgraded, both boosts on, and the player doing the rounds.</summary>
internal sealed class RushHour : IDisposable
{
    private const float SecondsToFill = 90;
    private const float BoostSeconds = 3599;
    private const float NearEnough = 1.5f;
    private const float LongestLegSeconds = 6;

    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("quorvale-bench-");
    private readonly Vector3[] stops;
    private int nextStop;

    /// <param name="upTo">Builds only this construction and what comes before it, instead of everything.</param>
    public RushHour(string restaurant, float fillSeconds = SecondsToFill, string? upTo = null)
    {
        // Content of its own, so that nothing is already loaded that a player would have to wait for.
        Game = new GameDriver(new DriverOptions(GameContent.Open())
        {
            Store = PreferenceStore.Open(dataFolder.FullName),
            DataFolder = dataFolder.FullName,
            Prepare = Shortcuts.WithoutInterruptions,
        });
        Game.UntilPlayable();
        if (upTo is null)
        {
            Complete(Game, restaurant);
        }
        else
        {
            Game.TravelTo(restaurant);
            Game.Build(upTo);
            Game.Wait(5);
            CloseDialogs();
        }

        Boost();
        stops = [.. Scenes.FindAll<PlayerTrigger>().Where(IsWorthAVisit).Select(zone => zone.Node.Position)];
        Walk(fillSeconds);
    }

    public GameDriver Game { get; }

    public static void Complete(GameDriver game, string restaurant)
    {
        game.TravelTo(restaurant);
        game.BuildEverything();
        game.UpgradeEverything();
        CloseDialogs();
    }

    public static void Boost()
    {
        GameCenter.Instance.RestaurantManager.AddSpeedUpTime(BoostSeconds);
        GameCenter.Instance.RestaurantManager.AddSpecialGuestTime(BoostSeconds);
    }

    /// <summary>Goes from one place of work to the next, picking up and putting down whatever is there.</summary>
    public void Walk(float seconds)
    {
        var player = GameCenter.Instance.Player.Node;
        for (var end = Time.Unscaled + seconds; Time.Unscaled < end; nextStop = (nextStop + 1) % stops.Length)
        {
            using var steering = new Steering(Game);
            var legEnd = Math.Min(end, Time.Unscaled + LongestLegSeconds);
            do
            {
                steering.HeadFor(stops[nextStop]);
                Game.Step();
            }
            while (Time.Unscaled < legEnd && Steering.FloorDistance(player.Position, stops[nextStop]) > NearEnough);
        }

        if (Pointer.Raycast(Steering.Thumb) is { } obstacle)
        {
            throw new DriverException($"The walk was interrupted by {obstacle.Node.Source}.");
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>Building brings up such things as the request for a rating.</summary>
    public static void CloseDialogs()
    {
        foreach (var dialog in Scenes.FindAll<BaseDialog>().Where(dialog => dialog is not MainUI))
        {
            dialog.Dismiss();
        }
    }

    private static bool IsWorthAVisit(PlayerTrigger zone) =>
        zone.IsActive && zone.Node.GetInParents<Construction>() is not null;
}
