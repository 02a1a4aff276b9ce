namespace Quorvale.Engine;

/// <summary>One instrument playing one score within a clip. Times are in the clip's beats.</summary>
public sealed class SoundLayer
{
    public Instrument Instrument { get; init; } = null!;

    public Score Notes { get; init; } = Score.OneHit;

    /// <summary>When the score starts.</summary>
    public float At { get; init; }

    /// <summary>How long each word of the score lasts.</summary>
    public float Step { get; init; } = 0.5f;

    /// <summary>How many times the score is played, back to back.</summary>
    public int Repeat { get; init; } = 1;

    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>Semitones added to every note.</summary>
    public float Transpose { get; init; }

    /// <summary>How much chance plays: at 1 a note may be a step late, half an octave off, or all but silent.</summary>
    public float Scatter { get; init; }
}
