namespace Quorvale.Engine;

/// <summary>Makes a clip's samples from its recipe. The same recipe always gives the same samples.</summary>
public sealed class Synthesizer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float LoopTailSeconds = 3;
    private const float EndFadeSeconds = 0.04f;
    private const int StereoStretch = 38;

    private readonly Dictionary<(Instrument, float Frequency, float Seconds), float[]> renderedNotes = [];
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
        foreach (var layer in clip.Layers)
        {
            synthesizer.Play(layer);
        }

        synthesizer.Finish(synthesizer.left, 0);
        synthesizer.Finish(synthesizer.right, StereoStretch);
        return synthesizer.Normalize();
    }

    private void Play(SoundLayer layer)
    {
        for (var pass = 0; pass < layer.Repeat; pass++)
        {
            foreach (var note in layer.Notes.Notes)
            {
                Play(layer, note with { Step = note.Step + (pass * layer.Notes.Steps) });
            }
        }
    }

    private void Play(SoundLayer layer, Note note)
    {
        var start = layer.At + ((note.Step + (layer.Scatter * random.NextSingle())) * layer.Step);
        var semitones = layer.Transpose + (layer.Scatter * 12 * (random.NextSingle() - 0.5f));
        var frequency = (note.Frequency > 0 ? note.Frequency : layer.Instrument.Pitch) * MathF.Pow(2, semitones / 12);
        var level = layer.Gain * note.Level * (1 - (layer.Scatter * random.NextSingle()));

        var from = SecondsAt(start);
        var seconds = MathF.Round(SecondsAt(start + (note.Steps * layer.Step)) - from, 3);
        if (!renderedNotes.TryGetValue((layer.Instrument, frequency, seconds), out var samples))
        {
            samples = NoteRenderer.Render(layer.Instrument, frequency, seconds, random);
            renderedNotes.Add((layer.Instrument, frequency, seconds), samples);
        }

        var (toRight, toLeft) = MathF.SinCos((layer.Pan + 1) * MathF.PI / 4);
        var first = (int)(from * SampleRate);
        for (var i = 0; i < samples.Length && first + i < left.Length; i++)
        {
            left[first + i] += samples[i] * level * toLeft;
            right[first + i] += samples[i] * level * toRight;
        }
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
}
