/*
 * Holds a colour as four floats and parses it from hexadecimal text, failing with a default colour
 * on a wrong length or a non-hex character.
 */
using System.Globalization;

namespace Quorvale.Engine;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>Reads RRGGBB or RRGGBBAA.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits get full alpha: FF8000 becomes FF8000FF, which gives R 1, G 128/255, B 0 and
        // A 1.
        bits = text.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = new Color(Channel(24), Channel(16), Channel(8), Channel(0));
        return true;

        float Channel(int shift) => ((bits >> shift) & 0xFF) / 255f;
    }
}
