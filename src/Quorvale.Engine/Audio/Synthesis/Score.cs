/*
 * Turns a line of text into timed notes. Read splits it into bars and words, insists that all bars
 * are equally long, then numbers the words through the whole score as steps. A word gives one note
 * for each name joined by '+', while '.' and '-' give none of their own. FrequencyOf turns each
 * name into hertz.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvale.Engine;

/// <summary>Notes written as words, one to a step, as docs/sound.md describes.</summary>
public sealed partial class Score : IContentValue<Score>
{
    /// <summary>
    /// A letter's index is its semitone above C: D is 2, F is 5, A is 9.
    /// </summary>
    private const string Semitones = "C D EF G A B";
    private const int SemitoneOfA4 = 57;
    private const float SoftHit = 0.5f;

    private Score(IReadOnlyList<Note> notes, int steps) => (Notes, Steps) = (notes, steps);

    /// <summary>The instrument's own pitch, once.</summary>
    public static Score OneHit { get; } = new([new Note(0, 1, 0, 1)], 1);

    public IReadOnlyList<Note> Notes { get; }

    /// <summary>The length, rests included.</summary>
    public int Steps { get; }

    public static Score Read(ContentNode node, ContentCatalog catalog)
    {
        var bars = node.AsScalar().Text.Split('|')
            .Select(bar => bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        if (bars.FindIndex(bar => bar.Length != bars[0].Length) is >= 0 and var odd)
        {
            throw node.Error($"bar {odd + 1} is not as long as the first");
        }

        var words = bars.SelectMany(bar => bar).ToList();
        // "C4 - . E4+G4" gives C4 at step 0 for 2 steps and both E4 and G4 at step 3 for 1. Holds
        // are counted across bar lines.
        var notes =
            from step in Enumerable.Range(0, words.Count)
            where words[step] is not ("." or "-")
            let steps = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count()
            from name in words[step].Split('+')
            select new Note(step, steps, FrequencyOf(name, node), name == "o" ? SoftHit : 1);
        return new Score([.. notes], words.Count);
    }

    private static float FrequencyOf(string name, ContentNode node)
    {
        if (name is "x" or "o")
        {
            return 0;
        }

        if (NoteName().IsMatch(name))
        {
            var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
            // A4 is 12 * 4 + 9 = 57, so 440 Hz; C4 is 48, nine semitones lower, so about 261.6 Hz.
            var semitone = (12 * (name[^1] - '0')) + Semitones.IndexOf(name[0]) + accidental;
            return 440 * MathF.Pow(2, (semitone - SemitoneOfA4) / 12f);
        }

        // Zero is refused because it already means the instrument's own pitch.
        return float.TryParse(name, CultureInfo.InvariantCulture, out var hertz) && hertz > 0
            ? hertz
            : throw node.Error($"'{name}' is not a note");
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}
