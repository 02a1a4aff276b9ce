/*
 * Runs the restaurant rules against a Site, which is a game driven to one restaurant, and gathers
 * their complaints in one list. The catalogue-wide Check passes each eligible key to the per-id
 * Check, which opens its own Site and disposes of it. RecordRules come first, and the others run
 * only if the records match the scene.
 */
namespace Quorvale.Dev;

/// <summary>Opens each restaurant in the real game and holds it to the rules that keep it playable.</summary>
public sealed class RestaurantsArePlayable : IContentRule
{
    /// <summary>What the game itself complained of while the restaurant was opened.</summary>
    internal static readonly CheckRule Quiet = new("game-logs-nothing");

    /// <summary>
    /// AsOrdered keeps the errors in key order although restaurants are opened in parallel.
    /// </summary>
    public IEnumerable<ContentError> Check(ContentCatalog content) =>
        content.Keys<RestaurantData>().Where(key => !content.NeedsArguments(typeof(RestaurantData), key))
            .AsParallel().AsOrdered()
            .SelectMany(id => Check(content, id));

    public static List<ContentError> Check(ContentCatalog content, string id)
    {
        try
        {
            using var site = new Site(content, id);
            List<ContentError> errors = [.. RecordRules.Check(site)];
            // Site.Desk uses Single, which throws unless exactly one desk exists; this test
            // guarantees that.
            if (site.RecordsMatchScene)
            {
                // Spreading runs lazy rules here, while the site is open.
                errors.AddRange([.. site.LoggedErrors.Select(Quiet.Tag), .. TutorialRules.Check(site)]);
                errors.AddRange([.. OrderRules.Check(site), .. RoomRules.Check(site), .. BeltRules.Check(site)]);
                errors.AddRange([.. LandmarkRules.Check(site), .. PadRules.Check(site), .. WalkwayRules.Check(site)]);
                errors.AddRange([.. GroundRules.Check(site), .. WedgeRules.Check(site), .. ThiefRules.Check(site)]);
                errors.AddRange([.. NameRules.Check(site), .. PassingRules.Check(site)]);
            }

            return errors;
        }
        catch (ContentException exception)
        {
            return [.. exception.Errors.Select(EveryAssetLoads.Loads.Tag)];
        }
        catch (DriverException exception)
        {
            return [Quiet.At(content.Locate(typeof(Scene), id), exception.Message)];
        }
    }
}
