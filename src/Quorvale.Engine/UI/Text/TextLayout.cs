/*
 * Turns a text request into positioned glyphs, a font size and an extent. Update is the way in: it
 * reads the characters with widths as fractions of the font size, breaks them at full size for
 * PreferredSize, breaks them again at falling sizes until they fit, and places the glyphs. The
 * steps share the character and line lists, so their order matters: measuring leaves full-size
 * lines behind, shrinking replaces them with the final ones, and placing reads those.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>
/// Breaks a text into lines and shrinks it until it fits its box. It reuses its lists from text to text.
/// </summary>
public sealed class TextLayout
{
    internal const float LineHeight = 1.2f;

    // A single line only needs room for its letters, not for the gap to a next line.
    private const float LineGap = LineHeight - 1;
    private const float BaselineBelowMiddle = 0.36f;
    private const float ShrinkStep = 0.94f;
    private const float Tolerance = 0.001f;

    private readonly List<Character> characters = [];
    private readonly List<Line> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private TextRequest request;

    /// <summary>
    /// The span views the list's own memory, so read it before the next Update, which may clear and
    /// refill that list.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The size that the text is shown at, after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text does not fit even at its smallest size, or only by cutting a word in two.</summary>
    public bool Overflows { get; private set; }

    /// <summary>What the shown lines cover, from the lower-left corner of the box, without the empty rest of it.</summary>
    public Rect Extent { get; private set; }

    internal int VisibleLength { get; private set; }

    internal Vector2 PreferredSize { get; private set; }

    internal void Update(in TextRequest wanted)
    {
        // Equality covers the text, font, metrics, box, sizes, alignment and wrapping, so an
        // unchanged label costs just this comparison.
        if (wanted == request)
        {
            return;
        }

        request = wanted;
        ReadCharacters();
        MeasureAtFullSize();
        ShrinkToFit();
        PlaceGlyphs();
    }

    private void ReadCharacters()
    {
        characters.Clear();
        var index = 0;
        foreach (var rune in request.Text.EnumerateRunes())
        {
            var advance = rune.Value < ' ' ? 0 : request.Metrics.Advance(request.Font, rune.Value);
            characters.Add(new Character(rune.Value, advance, index));
            // The index counts UTF-16 units, as string positions do: a rune above U+FFFF adds 2.
            index += rune.Utf16SequenceLength;
        }
    }

    private void MeasureAtFullSize()
    {
        float widest = 0, width = 0;
        foreach (var character in characters)
        {
            width = character.CodePoint == '\n' ? 0 : width + character.Advance;
            widest = Math.Max(widest, width);
        }

        BreakLines(request.FontSize);
        PreferredSize = new Vector2(widest, lines.Count * LineHeight) * request.FontSize;
    }

    private void ShrinkToFit()
    {
        FontSize = request.FontSize;
        while (true)
        {
            Overflows = !BreakLines(FontSize) || lines.Count > LinesThatFit();
            if (!Overflows || FontSize <= request.MinFontSize)
            {
                return;
            }

            // From 32 with a minimum of 19.2, the sizes tried are 32, 30.08, about 28.28 and so
            // on; Max makes the last try exactly the minimum.
            FontSize = Math.Max(FontSize * ShrinkStep, request.MinFontSize);
        }
    }

    /// <summary>
    /// A count of n lines needs 1.2n - 0.2 font sizes of height. At size 32 two lines need 70.4, so
    /// a box 71 high holds 2 and one 70 high holds 1. One line is allowed however low the box is.
    /// </summary>
    private int LinesThatFit() => Math.Max(1, (int)(((request.Box.Y / FontSize) + LineGap + Tolerance) / LineHeight));

    /// <summary>Fills the lines; false when a word had to be cut, or an unwrapped line is too wide.</summary>
    private bool BreakLines(float fontSize)
    {
        lines.Clear();
        var room = (request.Box.X / fontSize) + Tolerance;
        var fits = true;
        for (var start = 0; start < characters.Count;)
        {
            // Without wrapping only a newline ends a line, yet the width is still checked against
            // the real room below.
            var end = EndOfLine(start, request.Wraps ? room : float.MaxValue, ref fits);
            lines.Add(new Line(start, end, WidthOf(start, end)));
            fits &= lines[^1].Width <= room;
            start = end;
        }

        return fits;
    }

    private int EndOfLine(int start, float room, ref bool keptWords)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < characters.Count; i++)
        {
            var codePoint = characters[i].CodePoint;
            if (codePoint == '\n')
            {
                return i + 1;
            }

            // The break is noted before the width test, so the character that overflows can itself
            // open the next line. With room 2 and the estimated widths, "ab cd" reaches 2.02 at
            // "c" and breaks just before it.
            if (i > start && LineBreaks.IsAllowedBetween(characters[i - 1].CodePoint, codePoint))
            {
                lastBreak = i;
            }

            width += characters[i].Advance;
            // A blank may hang past the edge, since WidthOf trims it. The test against start gives
            // a line at least one character; without it BreakLines would never advance in a very
            // narrow box.
            if (width > room && codePoint != ' ' && i > start)
            {
                keptWords &= lastBreak > start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return characters.Count;
    }

    private float WidthOf(int start, int end)
    {
        while (end > start && characters[end - 1].CodePoint <= ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += characters[i].Advance;
        }

        return width;
    }

    private void PlaceGlyphs()
    {
        glyphs.Clear();
        var shown = Math.Min(lines.Count, LinesThatFit());
        VisibleLength = shown < lines.Count ? characters[lines[shown].Start].Index : request.Text.Length;

        var step = LineHeight * FontSize;
        var startsAtTop = request.Alignment is TextAlignment.Top or TextAlignment.TopLeft;
        // Y runs upwards from the bottom of the box. One centred line at size 32 in a box 100 high
        // has its top at 69.2 and its baseline at 69.2 - 19.2 - 11.52 = 38.48.
        var top = startsAtTop ? request.Box.Y : (request.Box.Y + (shown * step)) / 2;
        float left = float.MaxValue, right = float.MinValue;
        for (var row = 0; row < shown; row++)
        {
            var x = PlaceLine(lines[row], top - ((row + 0.5f) * step) - (BaselineBelowMiddle * FontSize));
            left = Math.Min(left, x);
            right = Math.Max(right, x + (lines[row].Width * FontSize));
        }

        Extent = shown == 0 ? default : new Rect(left, top - (shown * step), right - left, shown * step);
    }

    /// <returns>Where the line starts.</returns>
    private float PlaceLine(Line line, float baseline)
    {
        // This is negative when the line is wider than the box; a centred line then sticks out
        // equally on both sides.
        var spare = request.Box.X - (line.Width * FontSize);
        var x = request.Alignment switch
        {
            TextAlignment.Left or TextAlignment.TopLeft => 0,
            TextAlignment.Right => spare,
            _ => spare / 2,
        };
        var start = x;
        for (var i = line.Start; i < line.End; i++)
        {
            if (characters[i].CodePoint > ' ')
            {
                glyphs.Add(new PlacedGlyph(characters[i].CodePoint, new Vector2(x, baseline)));
            }

            x += characters[i].Advance * FontSize;
        }

        return start;
    }

    private readonly record struct Character(int CodePoint, float Advance, int Index);

    private readonly record struct Line(int Start, int End, float Width);
}
