/*
 * Builds the bench command and runs its measurements in order: frames in this process, then
 * start-up and tour in child processes. The hidden tour option is how a child re-enters this same
 * command, and it then does nothing but the tour. Figures share one restaurant, either given or
 * found by measuring.
 */
using System.CommandLine;

namespace Quorvale.Dev;

/// <summary><c>./dev bench</c>. The figures go to the output and what lies behind them to the error stream.</summary>
public static class BenchCommand
{
    public const string TourOption = "--tour";

    public static Command Create()
    {
        var restaurant = new Option<string>("--restaurant")
        {
            Description = "Measure this restaurant instead of looking for the busiest.",
            HelpName = "ID",
        };
        var only = new Option<string>("--only") { Description = "Measure only these figures." };
        only.AcceptOnlyFromAmong("frames", "start", "tour");
        var tour = new Option<string>(TourOption) { Hidden = true };

        var command = new Command("bench", "Measure speed and memory in the busiest restaurant, fully built.")
        {
            restaurant, only, tour,
        };
        command.SetAction(options =>
        {
            // The value is the folder of the saved game, and the tour's result becomes the exit
            // code.
            if (options.GetValue(tour) is { } dataFolder)
            {
                return Tour.Run(dataFolder);
            }

            // Without --only the pattern fails to match, so every group is wanted.
            Run(options.GetValue(restaurant), group => options.GetValue(only) is not { } wanted || wanted == group);
            return 0;
        });
        return command;
    }

    private static void Run(string? restaurant, Predicate<string> wants)
    {
        restaurant ??= FrameBench.FindBusiest();
        if (wants("frames"))
        {
            FrameBench.Measure(restaurant);
        }

        using var processes = new ProcessBench(restaurant);
        if (wants("start"))
        {
            processes.MeasureStart();
        }

        if (wants("tour"))
        {
            processes.MeasureTour();
        }
    }
}
