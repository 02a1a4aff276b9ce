/*
 * Turns the paces of many seeded playthroughs into a text report, one line for each restaurant and
 * then the faults. ToString regroups the outcomes by place, and Worst and Best each pick the one
 * playthrough that sets a figure, so that Show can print the value beside the seed to replay. The
 * outcomes are only read.
 */
using System.Text;

namespace Quorvale.Dev;

/// <summary>The pace of many playthroughs: for each restaurant the worst of each bound, and the seed that gave it.</summary>
public sealed class PaceSummary(IReadOnlyList<SteadyOutcome> outcomes)
{
    public override string ToString()
    {
        var text = new StringBuilder();
        var restaurants = outcomes.SelectMany(outcome => outcome.Paces.Select(pace => pace.Place)).Distinct();
        foreach (var place in restaurants)
        {
            var paces = outcomes.SelectMany(outcome => outcome.Paces.Where(pace => pace.Place == place)
                .Select(pace => (outcome.Seed, Pace: pace))).ToList();
            // The list can't be empty, because each place was taken from these same outcomes. The
            // opening range is read from the first pace and printed for all seeds of the place.
            var opening = paces[0].Pace.Opening;
            text.AppendLine(
                $"{place,-9} first sale {Worst(paces, pace => pace.FirstSale)} (within {Pace.Clock(Pace.FirstSaleLimit)})   "
                + $"next opens {Best(paces, pace => pace.NextOpened)} to {Worst(paces, pace => pace.NextOpened)} "
                + $"({Pace.Clock(opening.Least)} to {Pace.Clock(opening.Most)})   "
                + $"longest wait {Worst(paces, pace => pace.LongestWait)} (within {Pace.Clock(Pace.WaitLimit)})   "
                + $"in {paces.Count} seeds");
        }

        var faulty = outcomes.Where(outcome => outcome.Faults.Count > 0).ToList();
        text.Append($"{outcomes.Count - faulty.Count} of {outcomes.Count} seeds kept every bound");
        foreach (var outcome in faulty)
        {
            text.AppendLine().Append($"seed {outcome.Seed}: {string.Join(" ", outcome.Faults)}");
        }

        return text.ToString();
    }

    /// <summary>
    /// A bound that was not reached is null and counts as the largest float, so it beats 300 or any
    /// other time as the worst.
    /// </summary>
    private static string Worst(List<(int Seed, Pace Pace)> paces, Func<Pace, float?> bound) =>
        Show(paces.MaxBy(seeded => bound(seeded.Pace) ?? float.MaxValue), bound);

    private static string Best(List<(int Seed, Pace Pace)> paces, Func<Pace, float?> bound) =>
        Show(paces.MinBy(seeded => bound(seeded.Pace) ?? float.MaxValue), bound);

    private static string Show((int Seed, Pace Pace) seeded, Func<Pace, float?> bound) =>
        $"{Pace.Clock(bound(seeded.Pace)),5} (seed {seeded.Seed})";
}
