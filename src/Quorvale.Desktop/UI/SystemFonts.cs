using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Finds, character by character, the installed bold face that shows it, and measures it.</summary>
public sealed class SystemFonts : IFontMetrics, IDisposable
{
    /// <summary>The size that shapes are read at; large, so that rounding in the font engine does not show.</summary>
    public const float UnitsPerEm = 256;

    private readonly Dictionary<FontAsset, List<SKFont>> faces = [];
    private readonly Dictionary<(FontAsset, int), Character> characters = [];

    public float Advance(FontAsset font, int codePoint) => Find(font, codePoint).Advance;

    /// <summary>Whether any installed font has the character.</summary>
    public bool CanShow(FontAsset font, int codePoint) => Find(font, codePoint).Glyph != 0;

    /// <summary>The character's shape at <see cref="UnitsPerEm"/>, y down. The caller disposes of it.</summary>
    public SKPath ShapeOf(FontAsset font, int codePoint)
    {
        var character = Find(font, codePoint);
        return character.Face.GetGlyphPath(character.Glyph) ?? new SKPath();
    }

    public void Dispose()
    {
        foreach (var face in faces.Values.SelectMany(list => list))
        {
            face.Dispose();
        }
    }

    private static SKFont Open(SKTypeface typeface) =>
        new(typeface, UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static IEnumerable<SKFont> OpenFamilies(FontAsset font)
    {
        foreach (var family in font.Families)
        {
            // The system may answer with a substitute, which would hide the families later in the list.
            var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (string.Equals(typeface?.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                yield return Open(typeface!);
            }
        }
    }

    private Character Find(FontAsset font, int codePoint)
    {
        if (!characters.TryGetValue((font, codePoint), out var character))
        {
            var face = FaceFor(font, codePoint);
            var glyph = face.GetGlyph(codePoint);
            character = new Character(face, glyph, face.MeasureText([glyph]) / UnitsPerEm);
            characters[(font, codePoint)] = character;
        }

        return character;
    }

    private SKFont FaceFor(FontAsset font, int codePoint)
    {
        var known = FacesOf(font);
        if (known.Find(face => face.ContainsGlyph(codePoint)) is { } listed)
        {
            return listed;
        }

        var other = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint);
        if (other is not null || known.Count == 0)
        {
            known.Add(Open(other ?? SKTypeface.Default));
        }

        return known[^1];
    }

    private List<SKFont> FacesOf(FontAsset font)
    {
        if (!faces.TryGetValue(font, out var known))
        {
            faces[font] = known = [.. OpenFamilies(font)];
            ReportIfUncovered(font);
        }

        return known;
    }

    private void ReportIfUncovered(FontAsset font)
    {
        foreach (var rune in font.Sample.EnumerateRunes())
        {
            if (!CanShow(font, rune.Value))
            {
                Log.Notice($"No installed font can show this language: install the package {font.Package}.");
                return;
            }
        }
    }

    private readonly record struct Character(SKFont Face, ushort Glyph, float Advance);
}
