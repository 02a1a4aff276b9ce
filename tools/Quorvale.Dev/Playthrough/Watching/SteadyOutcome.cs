namespace Quorvale.Dev;

/// <summary>What one steady playthrough came to: the pace in each restaurant, the books, and every fault.</summary>
public sealed record SteadyOutcome(int Seed, IReadOnlyList<Pace> Paces, string Ledger, IReadOnlyList<string> Faults)
{
    /// <summary>The whole playthrough on one line.</summary>
    public override string ToString() =>
        $"seed {Seed,10}  {(Faults.Count == 0 ? "held" : "FAULT"),-5}  "
        + string.Join("  ", Paces.Select(pace => pace.Brief)) + $"  {Ledger}";
}
