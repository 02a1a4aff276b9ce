using System.Collections.Concurrent;

namespace Quorvale.Dev;

/// <summary>Plays a range of seeds, a few at once, and sums up the pace over all of them.</summary>
public static class SeedRange
{
    /// <summary>A run keeps one engine on its own thread all the way, and its paths may go deep.</summary>
    private const int StackBytes = 64 << 20;

    /// <summary>"1-50" or "7"; null when the text is neither.</summary>
    public static IReadOnlyList<int>? Parse(string? text)
    {
        var ends = text?.Split('-', StringSplitOptions.TrimEntries);
        if (ends is not ([_] or [_, _]) || !int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last)
            || first > last)
        {
            return null;
        }

        return [.. Enumerable.Range(first, last - first + 1)];
    }

    /// <summary>Prints a line for each seed as it ends, and the summary at the end.</summary>
    public static List<SteadyOutcome> PlayAll(IReadOnlyList<int> seeds, int jobs, Func<int, SteadyOutcome> play)
    {
        var waiting = new ConcurrentQueue<int>(seeds);
        var outcomes = new ConcurrentBag<SteadyOutcome>();
        var threads = Enumerable.Range(0, Math.Min(jobs, seeds.Count))
            .Select(_ => new Thread(() => PlayWhileAny(waiting, outcomes, play), StackBytes))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        var ordered = outcomes.OrderBy(outcome => outcome.Seed).ToList();
        Console.WriteLine();
        Console.WriteLine(new PaceSummary(ordered));
        return ordered;
    }

    private static void PlayWhileAny(
        ConcurrentQueue<int> waiting, ConcurrentBag<SteadyOutcome> outcomes, Func<int, SteadyOutcome> play)
    {
        while (waiting.TryDequeue(out var seed))
        {
            var outcome = PlayOrFail(seed, play);
            outcomes.Add(outcome);
            lock (outcomes)
            {
                Console.WriteLine(outcome);
            }
        }
    }

    /// <summary>A run that breaks down is a fault of that seed; the others go on.</summary>
    private static SteadyOutcome PlayOrFail(int seed, Func<int, SteadyOutcome> play)
    {
        try
        {
            return play(seed);
        }
        catch (Exception exception)
        {
            return new SteadyOutcome(seed, [], "", [$"the run broke down: {exception.Message}"]);
        }
    }
}
