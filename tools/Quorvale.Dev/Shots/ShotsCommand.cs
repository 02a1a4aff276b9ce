/*
 * Builds the command that runs the picture series, all of them or those named with --only.
 * AllSeries is called once, while the command is being built, because its names are also the
 * values that --only accepts. One Photographer serves the whole run, and each launch a series
 * makes disposes of the game before it.
 */
using System.CommandLine;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary><c>./dev shots</c>.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var all = AllSeries();
        var folder = new Argument<string>("DIR");
        var language = new Option<string>("--language")
        {
            Description = "The device's language, such as es or zh-Hant.",
            DefaultValueFactory = _ => "en",
        };
        var only = new Option<string[]>("--only") { Description = "Take only this series." };
        only.AcceptOnlyFromAmong([.. all.Select(series => series.Name)]);

        var command = new Command("shots", "Play the game and photograph every screen in each of its states.")
        {
            folder, language, only,
        };
        command.SetAction(options =>
        {
            var wanted = options.GetValue(only) ?? [];
            var target = Directory.CreateDirectory(options.GetRequiredValue(folder));
            using var camera = new Photographer(target.FullName, options.GetRequiredValue(language));
            foreach (var series in all.Where(series => wanted.Length == 0 || wanted.Contains(series.Name)))
            {
                camera.Take(series);
            }
        });
        return command;
    }

    /// <summary>
    /// A new series needs only a public parameterless constructor to be found here. RestaurantShots
    /// takes an id, so it is left out of the search and added once per restaurant, after the sorted
    /// ones.
    /// </summary>
    private static List<IShotSeries> AllSeries() =>
    [
        .. typeof(ShotsCommand).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IShotSeries)))
            .Where(type => type != typeof(RestaurantShots))
            .Select(type => (IShotSeries)Activator.CreateInstance(type)!)
            .OrderBy(series => series.Name),
        .. RestaurantShots.For(GameContent.Open()),
    ];
}
