namespace VLMA.Utility;

/// <summary>Reads colours from text.</summary>
public static class ColorUtils
{
    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x".</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("0x", "").Replace("#", "");
        return new Color(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : 1);

        float Channel(int start) => Convert.ToByte(digits.Substring(start, 2), 16) / 255f;
    }
}
