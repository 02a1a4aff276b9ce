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
        var verbose = new Option<bool>("--verbose", "-v") { Description = "List every purchase, with the takings." };

        var command = new Command("playthrough", "Play the game to its end with the pointer alone, and time its pace.")
        {
            seed, list, only, verbose,
        };
        command.SetAction(given => Play(
            given.GetValue(seed),
            given.GetValue(list),
            given.GetValue(only),
            given.GetValue(verbose) ? Console.Out : TextWriter.Null));
        return command;
    }

    private static int Play(int seed, RestaurantList list, string? place, TextWriter log)
    {
        var content = GameContent.Open();
        var store = place is null
            ? Installation.Fresh(list)
            : Installation.ArrivedIn($"Restaurant_{CultureInfo.InvariantCulture.TextInfo.ToTitleCase(place)}", list, content);
        using var game = new GameDriver(new DriverOptions(content) { Seed = seed, Store = store });
        var career = new Career(game, seed, log);
        var faults = new List<string>();
        try
        {
            (place is null ? career.PlayEverything : (Action)career.PlayOne)();
        }
        catch (DriverException exception)
        {
            faults.Add($"{career.Whereabouts}: {exception.Message}");
        }

        foreach (var pace in career.Paces)
        {
            Console.WriteLine(pace);
            faults.AddRange(pace.Faults());
        }

        var books = career.Referee.Ledger;
        Console.WriteLine($"{books.Sales} bills, {books.Takings} coins, {books.Catches} of {books.Thefts} thieves caught");
        faults.AddRange(career.Referee.Screens.Faults);
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
