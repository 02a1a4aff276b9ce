namespace Quorvale.Engine;

/// <summary>When each note of a clip sounds, how loud on each side, and how long the clip rings.</summary>
internal sealed class Arrangement
{
    private const float LoopTailSeconds = 3;
    private const float EndFadeSeconds = 0.04f;

    private readonly int fadeFrames;

    public Arrangement(AudioClip clip)
    {
        Clip = clip;
        Frames = (int)MathF.Round(clip.Length * Synthesizer.SampleRate);
        TailFrames = clip.IsSeamless ? (int)(LoopTailSeconds * Synthesizer.SampleRate) : 0;
        fadeFrames = clip.IsSeamless ? 0 : Math.Min(Frames, (int)(EndFadeSeconds * Synthesizer.SampleRate));

        // Chance is drawn in the order of the recipe, so that the same recipe always scatters the same way.
        var random = new Random(1);
        var strokes =
            from layer in clip.Layers
            from pass in Enumerable.Range(0, layer.Repeat)
            from note in layer.Notes.Notes
            select StrokeOf(layer, note with { Step = note.Step + (pass * layer.Notes.Steps) }, random);
        Strokes = [.. strokes.OrderBy(stroke => stroke.FirstFrame)];
        LongestStroke = Strokes.Count == 0 ? 0 : Strokes.Max(stroke => stroke.Length);
    }

    public AudioClip Clip { get; }

    /// <summary>The length of the clip, and of one round of a loop.</summary>
    public int Frames { get; }

    /// <summary>What rings on past the end of a loop, to be heard over its start.</summary>
    public int TailFrames { get; }

    /// <summary>In the order in which they start.</summary>
    public IReadOnlyList<Stroke> Strokes { get; }

    public int LongestStroke { get; }

    /// <summary>A clip that does not loop fades out over its last moment, so that it does not end in a click.</summary>
    public float FadeAt(int frame) =>
        frame < Frames - fadeFrames ? 1 : (float)(Frames - 1 - frame) / fadeFrames;

    private Stroke StrokeOf(SoundLayer layer, Note note, Random random)
    {
        var start = layer.At + ((note.Step + (layer.Scatter * random.NextSingle())) * layer.Step);
        var semitones = layer.Transpose + (layer.Scatter * 12 * (random.NextSingle() - 0.5f));
        var frequency = (note.Frequency > 0 ? note.Frequency : layer.Instrument.Pitch) * MathF.Pow(2, semitones / 12);
        var level = layer.Gain * note.Level * (1 - (layer.Scatter * random.NextSingle()));

        var from = SecondsAt(start);
        var seconds = MathF.Round(SecondsAt(start + (note.Steps * layer.Step)) - from, 3);
        var (toRight, toLeft) = MathF.SinCos((layer.Pan + 1) * MathF.PI / 4);
        var length = NoteRenderer.LengthOf(layer.Instrument, seconds);
        var first = (int)(from * Synthesizer.SampleRate);
        return new Stroke(layer.Instrument, frequency, seconds, first, length, level * toLeft, level * toRight);
    }

    /// <summary>Swing delays the middle of every beat and leaves the beats where they are.</summary>
    private float SecondsAt(float beat) =>
        (beat + (2 * Clip.Swing * MathF.Abs(beat - MathF.Round(beat)))) * Clip.SecondsPerBeat;

    /// <summary>One sounding of a note, and how loud it is on each side.</summary>
    public sealed record Stroke(
        Instrument Instrument, float Frequency, float Seconds, int FirstFrame, int Length, float Left, float Right);
}
