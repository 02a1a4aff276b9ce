namespace Quorvale.Engine;

/// <summary>How one note sounds: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
[Asset("instruments")]
public sealed class Instrument
{
    /// <summary>The frequency of a hit, which is a note that names no pitch.</summary>
    public float Pitch { get; init; } = 440;

    /// <summary>Each is a multiple of the note's frequency, a level, and how many times faster it decays.</summary>
    public Vector3[] Partials { get; init; } = [];

    /// <summary>The level of the noise around the note's frequency.</summary>
    public float Noise { get; init; }

    /// <summary>How narrow the noise is: 1 hisses, 10 whistles.</summary>
    public float Resonance { get; init; } = 1;

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which the sound falls to about a third; 0 sustains it.</summary>
    public float Decay { get; init; }

    /// <summary>The fade after the note's end.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>The multiple of its frequency at which a note starts.</summary>
    public float Bend { get; init; } = 1;

    /// <summary>The time in which most of the bend is gone.</summary>
    public float BendTime { get; init; } = 0.05f;

    /// <summary>The rate and depth of a wobble in pitch.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>The rate and depth of a wobble in level.</summary>
    public Vector2 Tremolo { get; init; }
}
