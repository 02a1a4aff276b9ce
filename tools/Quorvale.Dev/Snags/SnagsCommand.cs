using System.CommandLine;
using Quorvale.Desktop;
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// <c>./dev snags</c>: pushes the owner with the joystick, as a hand does, in every restaurant at its busiest, and
/// reports where he stops or crawls although the push leaves him a free way along or away from what he touches, and
/// where no straight push gets him out.
/// </summary>
public static class SnagsCommand
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Survey only these restaurants.", HelpName = "ID" };
        var rate = new Option<int>("--fps") { Description = "Frames a second, as a slow machine draws them.", DefaultValueFactory = _ => 60 };
        var upTo = new Option<string>("--upto")
        {
            Description = "Build only this construction and what comes before it, instead of everything.",
            HelpName = "ID",
        };
        var command = new Command("snags", "Push the owner everywhere in every restaurant, fully built, and report where he is held.")
        {
            only, rate, upTo,
        };
        command.SetAction(options =>
        {
            var wanted = options.GetValue(only) ?? [];
            var restaurants = Shortcuts.RestaurantsOf(GameContent.Open())
                .Where(id => wanted.Length == 0 || wanted.Any(each => id.Contains(each, StringComparison.OrdinalIgnoreCase)))
                .ToList();
            var (snags, traps) = (0, 0);
            foreach (var restaurant in restaurants)
            {
                using var rush = new RushHour(restaurant, fillSeconds: 30, options.GetValue(upTo));
                rush.Game.FrameSeconds = 1f / options.GetValue(rate);
                var survey = new SnagSurvey(rush.Game);
                survey.Run();
                survey.LeaveWorkSpots();
                foreach (var line in survey.Lines)
                {
                    Console.WriteLine($"{restaurant}: {line}");
                }

                Console.WriteLine($"{restaurant}: {survey.Snags} snags, {survey.Traps} traps in {survey.Pushes} pushes, "
                    + $"{survey.CalledIn} of them called in by a station's work zone, "
                    + $"{survey.Recalled} work spots that call him back");
                (snags, traps) = (snags + survey.Snags, traps + survey.Traps);
            }

            Console.WriteLine($"{snags} snags, {traps} traps");
            return snags + traps == 0 ? 0 : 1;
        });
        return command;
    }
}
