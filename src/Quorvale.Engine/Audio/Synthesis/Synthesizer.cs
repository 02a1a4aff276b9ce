namespace Quorvale.Engine;

/// <summary>Makes a clip's samples from its recipe. The same recipe always gives the same samples.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Left and right samples in turn, pinned for a device to read in place. Safe on any thread.</summary>
    public static short[] Render(AudioClip clip) => new SynthesizedClip(clip, keepsWhole: true).Start;
}
