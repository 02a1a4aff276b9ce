/*
 * Makes a note by adding sine partials and filtered noise into one buffer. Render first works out
 * the pitch of every sample, since both the partials and the noise follow it, and shapes their sum
 * with the envelope last. The buffer is kept between calls, so the returned span is overwritten by
 * the next Render and one renderer cannot serve two threads at once. Noise takes one random number
 * a sample, so the order of the calls changes what it sounds like.
 */
namespace Quorvale.Engine;

/// <summary>Turns notes into mono samples, each of which lasts until the next is made.</summary>
internal sealed class NoteRenderer(Random random)
{
    private const int Rate = Synthesizer.SampleRate;
    private const float HighestFrequency = 16000;

    // After this many decay times nothing can be heard.
    private const float AudibleDecays = 8;

    private float[] scratch = [];

    /// <summary>How many samples a note of this many seconds rings for, its release included.</summary>
    public static int LengthOf(Instrument instrument, float seconds)
    {
        // With a decay of 0.2 a note of 3 seconds is held for 0.2 * 8 = 1.6, when its level is
        // down to e^-8, about 0.0003. Without a decay it is held in full.
        var held = instrument.Decay > 0 ? Math.Min(seconds, instrument.Decay * AudibleDecays) : seconds;
        return (int)((held + instrument.Release) * Rate);
    }

    public ReadOnlySpan<float> Render(Instrument instrument, float frequency, float seconds)
    {
        var count = LengthOf(instrument, seconds);
        // The first count entries hold samples, the next count hold pitch. Growing to twice the
        // need lets somewhat longer notes reuse the array, whose old contents must then be cleared
        // or overwritten.
        scratch = scratch.Length >= 2 * count ? scratch : new float[4 * count];
        var samples = scratch.AsSpan(0, count);
        var cycles = scratch.AsSpan(count, count);
        samples.Clear();
        FillCyclesPerSample(cycles, instrument, frequency);
        foreach (var partial in instrument.Partials)
        {
            if (frequency * partial.X < HighestFrequency)
            {
                AddPartial(samples, cycles, partial, DecayPerSample(instrument, partial.Z));
            }
        }

        if (instrument.Noise > 0)
        {
            AddNoise(samples, cycles, instrument, random);
        }

        ApplyEnvelope(samples, instrument);
        return samples;
    }

    private static void FillCyclesPerSample(Span<float> cycles, Instrument instrument, float frequency)
    {
        // A steady pitch is the same for every sample, which spares the exponential and the sine
        // below.
        if (instrument is { Bend: 1, Vibrato.Y: 0 })
        {
            cycles.Fill(Math.Min(frequency, HighestFrequency) / Rate);
            return;
        }

        for (var i = 0; i < cycles.Length; i++)
        {
            var time = (float)i / Rate;
            // Pitch starts at Bend times the note's own and settles towards it: a Bend of 2 has
            // fallen to 1 + e^-1, about 1.37, after BendTime.
            var bend = 1 + ((instrument.Bend - 1) * MathF.Exp(-time / instrument.BendTime));
            var vibrato = 1 + (instrument.Vibrato.Y * MathF.Sin(MathF.Tau * instrument.Vibrato.X * time));
            cycles[i] = Math.Min(frequency * bend * vibrato, HighestFrequency) / Rate;
        }
    }

    /// <summary>
    /// The factor that takes a level to 1/e in Decay / haste seconds, so a haste of 2 fades twice
    /// as fast; 1 holds the level.
    /// </summary>
    private static float DecayPerSample(Instrument instrument, float haste) =>
        instrument.Decay > 0 ? MathF.Exp(-haste / (instrument.Decay * Rate)) : 1;

    private static void AddPartial(Span<float> samples, Span<float> cycles, Vector3 partial, float decay)
    {
        var phase = 0f;
        var level = partial.Y;
        for (var i = 0; i < samples.Length && level > 1e-5f; i++)
        {
            samples[i] += level * MathF.Sin(MathF.Tau * phase);
            phase += cycles[i] * partial.X;
            // Only the fraction of a cycle matters to the sine, and keeping it small keeps a float
            // precise through long notes.
            phase -= MathF.Floor(phase);
            level *= decay;
        }
    }

    /// <summary>White noise through a state-variable band-pass filter that follows the note's pitch.</summary>
    private static void AddNoise(Span<float> samples, Span<float> cycles, Instrument instrument, Random random)
    {
        var damping = 1 / instrument.Resonance;
        var decay = DecayPerSample(instrument, 1);

        // A low or narrow band lets less through; this makes every band about as strong as a partial.
        var level = instrument.Noise * MathF.Sqrt(damping / (2 * cycles[^1]));
        var (bandState, lowState) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            // The pitch limit keeps cycles at or below 16000 / 44100, about 0.36; at 0.5 the
            // tangent would blow up.
            var gain = MathF.Tan(MathF.PI * cycles[i]);
            var white = (random.NextSingle() * 2) - 1;
            var band = (bandState + (gain * (white - lowState))) / (1 + (gain * (gain + damping)));
            bandState = (2 * band) - bandState;
            lowState += 2 * gain * band;
            samples[i] += level * band;
            level *= decay;
        }
    }

    /// <summary>Fades are quarter sines, so a loop whose release overlaps its attack keeps its loudness.</summary>
    private static void ApplyEnvelope(Span<float> samples, Instrument instrument)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var rising = i / (instrument.Attack * Rate);
            var falling = (samples.Length - 1 - i) / (instrument.Release * Rate);
            // Runs from 0 to 1 and back, so tremolo only ever takes loudness away: a Tremolo.Y of
            // 0.3 swings the level between 1 and 0.7.
            var wobble = 0.5f - (0.5f * MathF.Cos(MathF.Tau * instrument.Tremolo.X * i / Rate));
            samples[i] *= Fade(rising) * Fade(falling) * (1 - (instrument.Tremolo.Y * wobble));
        }
    }

    /// <summary>
    /// NaN, which 0 / 0 gives, fails the comparison and so counts as a finished fade.
    /// </summary>
    private static float Fade(float progress) => progress < 1 ? MathF.Sin(progress * MathF.PI / 2) : 1;
}
