namespace Quorvale.Engine;

/// <summary>
/// A small, soft room: damped echoes side by side, blurred by all-pass filters. It hears one channel a block at a
/// time and remembers what still rings between blocks.
/// </summary>
internal sealed class Reverb
{
    private const float DecaySeconds = 1.3f;
    private const float Damping = 0.45f;
    private const float Diffusion = 0.6f;

    // Lengths in samples; primes, so that the echoes never line up and ring.
    private static readonly int[] EchoDelays = [1063, 1229, 1361, 1523, 1699, 1871];
    private static readonly int[] BlurDelays = [521, 317, 139];

    private readonly DelayLine[] echoes;
    private readonly DelayLine[] blurs;
    private readonly float gain;
    private float[] wet = [];

    /// <summary>Channels with a different <paramref name="stretch"/> sound wide.</summary>
    public Reverb(float amount, int stretch)
    {
        echoes = Array.ConvertAll(EchoDelays, delay => new DelayLine(delay + stretch));
        blurs = Array.ConvertAll(BlurDelays, delay => new DelayLine(delay + stretch));
        gain = amount / MathF.Sqrt(EchoDelays.Length);
    }

    /// <summary>Adds the room to the next samples of the channel.</summary>
    public void Apply(Span<float> dry)
    {
        wet = wet.Length >= dry.Length ? wet : new float[dry.Length];
        var echoed = wet.AsSpan(0, dry.Length);
        echoed.Clear();
        foreach (var line in echoes)
        {
            line.AddEcho(dry, echoed);
        }

        foreach (var line in blurs)
        {
            line.Blur(echoed);
        }

        for (var i = 0; i < dry.Length; i++)
        {
            dry[i] += echoed[i] * gain;
        }
    }

    private sealed class DelayLine(int delay)
    {
        private readonly float feedback = MathF.Pow(0.001f, delay / (DecaySeconds * Synthesizer.SampleRate));
        private readonly float[] line = new float[delay];
        private int position;
        private float dulled;

        public void AddEcho(ReadOnlySpan<float> dry, Span<float> wet)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                ref var slot = ref NextSlot();
                wet[i] += slot;
                dulled = float.Lerp(slot, dulled, Damping);
                slot = dry[i] + (dulled * feedback);
            }
        }

        public void Blur(Span<float> samples)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                ref var slot = ref NextSlot();
                var inner = samples[i] + (slot * Diffusion);
                samples[i] = slot - (inner * Diffusion);
                slot = inner;
            }
        }

        private ref float NextSlot()
        {
            position = position + 1 < line.Length ? position + 1 : 0;
            return ref line[position];
        }
    }
}
