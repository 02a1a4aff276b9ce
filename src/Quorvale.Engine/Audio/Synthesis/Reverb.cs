namespace Quorvale.Engine;

/// <summary>A small, soft room: damped echoes side by side, blurred by all-pass filters.</summary>
internal static class Reverb
{
    private const float DecaySeconds = 1.3f;
    private const float Damping = 0.45f;
    private const float Diffusion = 0.6f;

    // Lengths in samples; primes, so that the echoes never line up and ring.
    private static readonly int[] EchoDelays = [1063, 1229, 1361, 1523, 1699, 1871];
    private static readonly int[] BlurDelays = [521, 317, 139];

    /// <summary>Adds the room to one channel. Channels with different <paramref name="stretch"/> sound wide.</summary>
    public static void Apply(float[] samples, float amount, int stretch)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
        {
            AddEcho(samples, wet, delay + stretch);
        }

        foreach (var delay in BlurDelays)
        {
            Blur(wet, delay + stretch);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount / MathF.Sqrt(EchoDelays.Length);
        }
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var feedback = MathF.Pow(0.001f, delay / (DecaySeconds * Synthesizer.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            wet[i] += slot;
            dulled = float.Lerp(slot, dulled, Damping);
            slot = dry[i] + (dulled * feedback);
        }
    }

    private static void Blur(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var inner = samples[i] + (slot * Diffusion);
            samples[i] = slot - (inner * Diffusion);
            slot = inner;
        }
    }
}
