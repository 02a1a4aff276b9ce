namespace VLMA.Utility;

/// <summary>Steps through a list in a circle.</summary>
public static class IndexUtils
{
    public static int SafeNextIndex(int index, int count) => index + 1 < count ? index + 1 : 0;
}
