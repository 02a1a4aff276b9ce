namespace Quorvale.Engine;

/// <summary>Makes a clip's samples from its recipe. The same recipe always gives the same samples.</summary>
public sealed class Synthesizer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float LoopTailSeconds = 3;
    private const float EndFadeSeconds = 0.04f;
    private const int StereoStretch = 38;

    private readonly Random random = new(1);
    private readonly AudioClip clip;
    private readonly int frames;
    private readonly float[] left;
    private readonly float[] right;

    private Synthesizer(AudioClip clip)
    {
        this.clip = clip;
        frames = (int)MathF.Round(clip.Length * SampleRate);
        left = new float[frames + (clip.IsSeamless ? (int)(LoopTailSeconds * SampleRate) : 0)];
        right = new float[left.Length];
    }

    /// <summary>Left and right samples in turn, pinned for a device to read in place. Safe on any thread.</summary>
    public static short[] Render(AudioClip clip)
    {
        var synthesizer = new Synthesizer(clip);
        synthesizer.PlayAll();
        synthesizer.Finish(synthesizer.left, 0);
        synthesizer.Finish(synthesizer.right, StereoStretch);
        return synthesizer.Normalize();
    }

    private static void Mix(ReadOnlySpan<float> samples, float[] channel, int first, float gain)
    {
        for (var i = 0; i < samples.Length && first + i < channel.Length; i++)
        {
            channel[first + i] += samples[i] * gain;
        }
    }

    /// <summary>Each different note is made once and mixed in wherever it is played, so none has to be kept.</summary>
    private void PlayAll()
    {
        var strokes =
            from layer in clip.Layers
            from pass in Enumerable.Range(0, layer.Repeat)
            from note in layer.Notes.Notes
            select StrokeOf(layer, note with { Step = note.Step + (pass * layer.Notes.Steps) });
        var renderer = new NoteRenderer(random);
        foreach (var alike in strokes.GroupBy(stroke => (stroke.Instrument, stroke.Frequency, stroke.Seconds)))
        {
            var samples = renderer.Render(alike.Key.Instrument, alike.Key.Frequency, alike.Key.Seconds);
            foreach (var stroke in alike)
            {
                Mix(samples, left, stroke.FirstFrame, stroke.Left);
                Mix(samples, right, stroke.FirstFrame, stroke.Right);
            }
        }
    }

    private Stroke StrokeOf(SoundLayer layer, Note note)
    {
        var start = layer.At + ((note.Step + (layer.Scatter * random.NextSingle())) * layer.Step);
        var semitones = layer.Transpose + (layer.Scatter * 12 * (random.NextSingle() - 0.5f));
        var frequency = (note.Frequency > 0 ? note.Frequency : layer.Instrument.Pitch) * MathF.Pow(2, semitones / 12);
        var level = layer.Gain * note.Level * (1 - (layer.Scatter * random.NextSingle()));

        var from = SecondsAt(start);
        var seconds = MathF.Round(SecondsAt(start + (note.Steps * layer.Step)) - from, 3);
        var (toRight, toLeft) = MathF.SinCos((layer.Pan + 1) * MathF.PI / 4);
        return new Stroke(layer.Instrument, frequency, seconds, (int)(from * SampleRate), level * toLeft, level * toRight);
    }

    /// <summary>Swing delays the middle of every beat and leaves the beats where they are.</summary>
    private float SecondsAt(float beat) =>
        (beat + (2 * clip.Swing * MathF.Abs(beat - MathF.Round(beat)))) * clip.SecondsPerBeat;

    private void Finish(float[] channel, int stretch)
    {
        if (clip.Room > 0)
        {
            Reverb.Apply(channel, clip.Room, stretch);
        }

        if (clip.IsSeamless)
        {
            // What rings on past the end is heard over the beginning, as it would be if the band played on.
            for (var i = frames; i < channel.Length; i++)
            {
                channel[i % frames] += channel[i];
            }

            return;
        }

        var fade = Math.Min(frames, (int)(EndFadeSeconds * SampleRate));
        for (var i = 0; i < fade; i++)
        {
            channel[frames - 1 - i] *= (float)i / fade;
        }
    }

    private short[] Normalize()
    {
        var loudest = 1e-6f;
        for (var i = 0; i < frames; i++)
        {
            loudest = Math.Max(loudest, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }

        var scale = short.MaxValue * Math.Min(clip.Peak, 1) / loudest;
        var samples = GC.AllocateArray<short>(frames * Channels, pinned: true);
        for (var i = 0; i < frames; i++)
        {
            samples[i * Channels] = (short)(left[i] * scale);
            samples[(i * Channels) + 1] = (short)(right[i] * scale);
        }

        return samples;
    }

    /// <summary>One sounding of a note, and how loud it is on each side.</summary>
    private sealed record Stroke(
        Instrument Instrument, float Frequency, float Seconds, int FirstFrame, float Left, float Right);
}
