using System.CommandLine;
using System.Globalization;
using Quorvale.Desktop;
using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Dev;

/// <summary><c>./dev playthrough</c>.</summary>
public static class PlaythroughCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
        var list = new Option<RestaurantList>("--list")
        {
            Description = "The order of the restaurants.",
            DefaultValueFactory = _ => RestaurantList.Japan,
        }.AcceptOnlyFromAmong(nameof(RestaurantList.Japan), nameof(RestaurantList.America));
        var only = new Option<string>("--only") { Description = "Play one place, such as korea, from its arrival on." };
        var random = new Option<bool>("--random")
        {
            Description = "Play two hours of random input, pauses, clock jumps and failing services instead.",
        };
        var verbose = new Option<bool>("--verbose", "-v") { Description = "List every purchase, with the takings." };

        var command = new Command("playthrough", "Play the game to its end with the pointer alone, and time its pace.")
        {
            seed, list, only, random, verbose,
        };
        command.SetAction(given =>
        {
            var installation = Install(given.GetValue(list), given.GetValue(only)) with { Seed = given.GetValue(seed) };
            var log = given.GetValue(verbose) ? Console.Out : TextWriter.Null;
            var faults = given.GetValue(random)
                ? PlayAtRandom(installation, log)
                : PlaySteadily(installation, isWholeGame: given.GetValue(only) is null, log);
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static DriverOptions Install(RestaurantList list, string? place)
    {
        var content = GameContent.Open();
        var restaurantID = $"Restaurant_{CultureInfo.InvariantCulture.TextInfo.ToTitleCase(place ?? "")}";
        return new DriverOptions(content)
        {
            Store = place is null ? Installation.Fresh(list) : Installation.ArrivedIn(restaurantID, list, content),
        };
    }

    private static List<string> PlaySteadily(DriverOptions installation, bool isWholeGame, TextWriter log)
    {
        using var game = new GameDriver(installation);
        var career = new Career(game, installation.Seed, log);
        var faults = Attempt(isWholeGame ? career.PlayEverything : career.PlayOne, () => career.Whereabouts);
        foreach (var pace in career.Paces)
        {
            Console.WriteLine(pace);
            faults.AddRange(pace.Faults());
        }

        Console.WriteLine(career.Referee.Ledger);
        return [.. faults, .. career.Referee.Screens.Faults];
    }

    private static List<string> PlayAtRandom(DriverOptions installation, TextWriter log)
    {
        using var ordeal = new Ordeal(installation, log);
        var faults = Attempt(ordeal.Run, () => ordeal.Whereabouts);
        ordeal.Footing.Sightings.ForEach(Console.WriteLine);
        Console.WriteLine(ordeal);
        return [.. faults, .. ordeal.Screens.Faults];
    }

    private static List<string> Attempt(Action play, Func<string> whereabouts)
    {
        try
        {
            play();
            return [];
        }
        catch (DriverException exception)
        {
            return [$"{whereabouts()}: {exception.Message}"];
        }
    }
}
