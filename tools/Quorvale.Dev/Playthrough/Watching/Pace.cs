namespace Quorvale.Dev;

/// <summary>How quickly one restaurant gives the player something, in seconds of play spent there.</summary>
public sealed class Pace(string restaurantID, bool isFirst)
{
    public const float FirstSaleLimit = 90;
    public const float WaitLimit = 180;

    private float waitStart;
    private float longestWaitEnd;

    public string Place => restaurantID.Replace("Restaurant_", "");

    public float Seconds { get; private set; }

    public float? FirstSale { get; private set; }

    /// <summary>When the construction that opens the next restaurant was built.</summary>
    public float? NextOpened { get; private set; }

    public float LongestWait { get; private set; }

    /// <summary>Within which times the next restaurant has to open.</summary>
    public (float Least, float Most) Opening { get; } = isFirst ? (10 * 60, 20 * 60) : (15 * 60, 35 * 60);

    /// <summary>The first sale, the opening of the next restaurant and the longest wait, in a few characters.</summary>
    public string Brief => $"{Place} {Clock(FirstSale)} {Clock(NextOpened)} {Clock(LongestWait)}";

    public static string Clock(float? seconds) => seconds is { } time ? $"{(int)time / 60}:{(int)time % 60:00}" : "-";

    public void Pass(float seconds, bool hasSold, bool canAfford, bool isNextOpen)
    {
        Seconds += seconds;
        FirstSale ??= hasSold ? Seconds : null;
        NextOpened ??= isNextOpen ? Seconds : null;
        if (canAfford)
        {
            waitStart = Seconds;
        }
        else if (Seconds - waitStart > LongestWait)
        {
            (LongestWait, longestWaitEnd) = (Seconds - waitStart, Seconds);
        }
    }

    public IEnumerable<string> Faults()
    {
        if (FirstSale > FirstSaleLimit)
        {
            yield return $"{Place}: the first sale comes after {Clock(FirstSale)}, not within {Clock(FirstSaleLimit)}.";
        }

        if (NextOpened < Opening.Least || NextOpened > Opening.Most)
        {
            yield return $"{Place}: the next restaurant opens after {Clock(NextOpened)}, "
                + $"not after {Clock(Opening.Least)} to {Clock(Opening.Most)}.";
        }

        if (LongestWait > WaitLimit)
        {
            yield return $"{Place}: nothing could be afforded for {Clock(LongestWait)}, until {Clock(longestWaitEnd)}.";
        }
    }

    public override string ToString() =>
        $"{Place,-9} first sale {Clock(FirstSale),5}   next opens {Clock(NextOpened),6}   "
        + $"longest wait {Clock(LongestWait),5}   played {Clock(Seconds),6}";
}
