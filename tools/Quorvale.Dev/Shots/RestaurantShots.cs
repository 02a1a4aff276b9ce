/*
 * Photographs one restaurant through a single playthrough: travel there, build the first half of
 * its guide, then build and upgrade everything. The order matters, since each picture shows the
 * state that the steps before it left in the same game. Floor measures the walkable area,
 * Viewpoints turns it into places to stand, and GoTo puts the player on each before the shot.
 */
namespace Quorvale.Dev;

/// <summary>A restaurant when it is new, half built and fully built, and its whole floor.</summary>
public sealed class RestaurantShots(string id) : IShotSeries
{
    private const float SecondsToFill = 70;
    private const float ViewWidth = 11;

    /// <summary>
    /// Cuts the first 11 characters off the id and lowercases the rest, so "Restaurant_Harbor"
    /// becomes "harbor"; the result goes into file names and is what --only matches.
    /// </summary>
    public string Name => id["Restaurant_".Length..].ToLowerInvariant();

    public static IEnumerable<RestaurantShots> For(ContentCatalog content) =>
        content.Keys<RestaurantData>().Where(key => !content.NeedsArguments(typeof(RestaurantData), key))
            .Select(key => new RestaurantShots(key));

    public void Take(Photographer camera)
    {
        var game = camera.Play(Shortcuts.WithoutInterruptions);
        game.TravelTo(id);
        game.Wait(2);
        camera.Shoot("new");

        var data = Assets.Load<RestaurantData>(id);
        game.WalkTo(data.Record.initCoinPos);
        // The count is halved in whole numbers: a guide of 7 entries builds the first 3.
        data.Guide[..(data.Guide.Count / 2)].ForEach(game.Build);
        GoTo(game, Scenes.FindAll<ProcessingArea>()[0].ResourceUnit.SettlePos - Vector3.UnitZ * 2);
        game.Wait(SecondsToFill);
        camera.Shoot("half-built");

        game.BuildEverything();
        game.UpgradeEverything();
        game.Wait(SecondsToFill);
        var floor = Floor();
        foreach (var (index, place) in Viewpoints(floor).Index())
        {
            GoTo(game, place);
            camera.Shoot($"built-{index + 1}");
        }

        // Comes last because ShootFloor dismisses the main UI and leaves the camera pulled back.
        camera.ShootFloor("floor", floor);
    }

    private static void GoTo(GameDriver game, Vector3 place)
    {
        GameCenter.Instance.Player.Node.Position = place;
        game.Wait(2);
    }

    /// <summary>
    /// The smallest rectangle round all walk areas, gaps included: spans of -5 to 5 and 5 to 11
    /// along X give a start of -5 and a width of 16.
    /// </summary>
    private static Rect Floor()
    {
        var areas = Scenes.FindAll<WalkArea>().ConvertAll(area => area.Footprint);
        var low = areas.Select(area => area.Center - area.Extent).Aggregate(Vector2.Min);
        var size = areas.Select(area => area.Center + area.Extent).Aggregate(Vector2.Max) - low;
        return new Rect(low.X, low.Y, size.X, size.Y);
    }

    /// <summary>Across the middle and then into the corners, where the scenery is most likely to end.</summary>
    private static List<Vector3> Viewpoints(Rect floor)
    {
        // A floor 25 wide needs 3 views, centred at 1/6, 1/2 and 5/6 of its width; the four
        // corners make 7.
        var views = (int)MathF.Ceiling(floor.Width / ViewWidth);
        var start = GameCenter.Instance.Player.Node.Position;
        var standable = Site.Floor(gap: 1)
            .Where(point => Site.Paths.IsFree(point) && Site.Paths.IsReachable(start, point)).ToList();
        Vector2[] wanted =
        [
            .. Enumerable.Range(0, views).Select(i => new Vector2(floor.X + floor.Width * (i + 0.5f) / views, floor.Center.Y)),
            new(floor.X, floor.Y), new(floor.Right, floor.Y), new(floor.X, floor.Top), new(floor.Right, floor.Top),
        ];
        // Wanted spots may lie inside furniture or off the floor, so each is swapped for the
        // nearest point the player can reach. At least one such point must exist, or MinBy throws.
        return [.. wanted.Select(spot => standable.MinBy(point => Vector2.Distance(Footprint.Flatten(point), spot)))];
    }
}
