namespace Quorvale.Dev;

/// <summary>Durations in milliseconds. There is room for minutes of frames, so that adding one allocates nothing.</summary>
internal sealed class Timings
{
    private readonly List<double> milliseconds = new(capacity: 1 << 14);

    public double Median => Percentile(50);

    public double Longest => milliseconds.Max();

    public int Count => milliseconds.Count;

    public double this[int index] => milliseconds[index];

    public void Add(TimeSpan duration) => milliseconds.Add(duration.TotalMilliseconds);

    public double Percentile(int rank) =>
        milliseconds.Order().ElementAt((int)Math.Ceiling(milliseconds.Count * rank / 100.0) - 1);

    public override string ToString() =>
        $"median {Median:0.00} ms, 90% {Percentile(90):0.00}, 99% {Percentile(99):0.00}, longest {Longest:0.00}";
}
