/*
 * Defines the playthrough command and turns its options into one run or a range of runs. Install
 * prepares the saved state, then PlaySteadily or PlayAtRandom drives a game and gathers its faults
 * as text. A single run prints its results and sends the faults to standard error, while a range
 * leaves the printing to SeedRange. The exit code is 0 without faults, 1 with faults and 2 when
 * the options contradict each other.
 */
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
        var seeds = new Option<string>("--seeds")
        {
            Description = "Plays every seed of a range such as 1-50, with a line for each and a summary of the pace.",
        };
        // Parse also accepts a single number, so "7" passes as a range of one seed, while "50-1"
        // is refused.
        seeds.Validators.Add(result =>
        {
            if (SeedRange.Parse(result.GetValueOrDefault<string>()) is null)
            {
                result.AddError("--seeds takes a range such as 1-50, whose first seed is not above its last.");
            }
        });
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds of a range are played at once.",
            DefaultValueFactory = _ => 4,
        };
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
            seed, seeds, jobs, list, only, random, verbose,
        };
        command.SetAction(given =>
        {
            var (place, content) = (given.GetValue(only), GameContent.Open());
            // Parse gives null for a missing option as well, and malformed text was refused by the
            // validator, so null here means a single run.
            if (SeedRange.Parse(given.GetValue(seeds)) is { } range)
            {
                if (given.GetValue(random))
                {
                    Console.Error.WriteLine("--seeds plays the steady player only, not --random.");
                    return 2;
                }

                // At least one job is needed: zero would start no thread, and a negative count
                // would make Enumerable.Range throw. Install is called inside the lambda so that
                // each seed gets a store of its own, while the content is shared by all threads.
                // Purchases are not logged, as the lines of parallel runs would mix.
                var outcomes = SeedRange.PlayAll(range, Math.Max(1, given.GetValue(jobs)), chance =>
                    PlaySteadily(Install(content, given.GetValue(list), place) with { Seed = chance }, place, TextWriter.Null));
                // A run that broke down carries a fault too, so it also makes the command fail.
                return outcomes.All(outcome => outcome.Faults.Count == 0) ? 0 : 1;
            }

            var installation = Install(content, given.GetValue(list), place) with { Seed = given.GetValue(seed) };
            var log = given.GetValue(verbose) ? Console.Out : TextWriter.Null;
            var faults = given.GetValue(random) ? PlayAtRandom(installation, log) : Print(PlaySteadily(installation, place, log));
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Title case turns "korea" into "Restaurant_Korea". A word entirely in capitals is left as it
    /// is, so "KOREA" would give "Restaurant_KOREA".
    /// </summary>
    private static DriverOptions Install(ContentCatalog content, RestaurantList list, string? place)
    {
        var restaurantID = $"Restaurant_{CultureInfo.InvariantCulture.TextInfo.ToTitleCase(place ?? "")}";
        return new DriverOptions(content)
        {
            Store = place is null ? Installation.Fresh(list) : Installation.ArrivedIn(restaurantID, list, content),
        };
    }

    /// <summary>
    /// Hands the faults back so that a steady run and a random one end in the same way in the
    /// caller.
    /// </summary>
    private static List<string> Print(SteadyOutcome outcome)
    {
        outcome.Paces.ToList().ForEach(Console.WriteLine);
        Console.WriteLine(outcome.Ledger);
        return [.. outcome.Faults];
    }

    private static SteadyOutcome PlaySteadily(DriverOptions installation, string? place, TextWriter log)
    {
        using var game = new GameDriver(installation);
        var career = new Career(game, installation.Seed, log);
        // Whereabouts is passed as a function because it has to tell where the career stood when
        // it failed, not where it began.
        var faults = Attempt(place is null ? career.PlayEverything : career.PlayOne, () => career.Whereabouts);
        // The paces are judged even after a breakdown. A restaurant whose successor never opened
        // has no opening time, and comparisons with null are false, so it gets no fault for that.
        faults.AddRange(career.Paces.SelectMany(pace => pace.Faults()));
        // Paces, ledger and faults are copied into lists and text here, before the game is
        // disposed on return.
        return new SteadyOutcome(
            installation.Seed, [.. career.Paces], career.Referee.Ledger.ToString(), [.. faults, .. career.Referee.Screens.Faults]);
    }

    /// <summary>
    /// The sightings of the footing watch are printed but not returned as faults, so they leave the
    /// exit code alone.
    /// </summary>
    private static List<string> PlayAtRandom(DriverOptions installation, TextWriter log)
    {
        using var ordeal = new Ordeal(installation, log);
        var faults = Attempt(ordeal.Run, () => ordeal.Whereabouts);
        ordeal.Footing.Sightings.ForEach(Console.WriteLine);
        Console.WriteLine(ordeal);
        return [.. faults, .. ordeal.Screens.Faults];
    }

    /// <summary>
    /// Only a DriverException, such as the one Ledger.Audit throws when the coins do not add up,
    /// becomes a fault here. Other exceptions pass through; in a range, SeedRange turns them into a
    /// fault of that seed.
    /// </summary>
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
