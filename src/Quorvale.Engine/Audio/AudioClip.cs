namespace Quorvale.Engine;

/// <summary>The recipe of a sound. Only a host with a sound device ever turns it into samples.</summary>
[Asset("sounds")]
public sealed class AudioClip : IKeyed
{
    public string Key { get; private set; } = "";

    public string Name => Key;

    /// <summary>The group that the clip is loaded with.</summary>
    public string Label { get; init; } = "";

    /// <summary>Beats a minute. At the default a beat is a second.</summary>
    public float Tempo { get; init; } = 60;

    public float Beats { get; init; } = 1;

    /// <summary>The part of a beat by which its second half comes late.</summary>
    public float Swing { get; init; }

    /// <summary>Whether what rings past the end is folded over the start, so that the clip can loop.</summary>
    public bool IsSeamless { get; init; }

    /// <summary>The loudest sample, as a part of full scale.</summary>
    public float Peak { get; init; } = 0.25f;

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room { get; init; }

    public SoundLayer[] Layers { get; init; } = null!;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Beats * SecondsPerBeat;

    internal float SecondsPerBeat => 60 / Tempo;

    public static IReadOnlyList<AudioClip> WithLabel(string label) =>
        [.. Assets.All<AudioClip>().Where(clip => clip.Label == label)];
}
