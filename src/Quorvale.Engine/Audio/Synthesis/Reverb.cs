namespace Quorvale.Engine;

/// <summary>A small, soft room: damped echoes side by side, blurred by all-pass filters.</summary>
internal static class Reverb
{
    private const float DecaySeconds = 1.3f;
    private const float Damping = 0.45f;
    private const float Diffusion = 0.6f;

    // Working through a long piece of music a block at a time saves keeping a second copy of it.
    private const int BlockSamples = 4096;

    // Lengths in samples; primes, so that the echoes never line up and ring.
    private static readonly int[] EchoDelays = [1063, 1229, 1361, 1523, 1699, 1871];
    private static readonly int[] BlurDelays = [521, 317, 139];

    /// <summary>Adds the room to one channel. Channels with different <paramref name="stretch"/> sound wide.</summary>
    public static void Apply(float[] samples, float amount, int stretch)
    {
        var echoes = Array.ConvertAll(EchoDelays, delay => new DelayLine(delay + stretch));
        var blurs = Array.ConvertAll(BlurDelays, delay => new DelayLine(delay + stretch));
        var gain = amount / MathF.Sqrt(EchoDelays.Length);
        Span<float> wet = new float[BlockSamples];
        for (var start = 0; start < samples.Length; start += BlockSamples)
        {
            var dry = samples.AsSpan(start, Math.Min(BlockSamples, samples.Length - start));
            wet.Clear();
            foreach (var line in echoes)
            {
                line.AddEcho(dry, wet);
            }

            foreach (var line in blurs)
            {
                line.Blur(wet);
            }

            for (var i = 0; i < dry.Length; i++)
            {
                dry[i] += wet[i] * gain;
            }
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
