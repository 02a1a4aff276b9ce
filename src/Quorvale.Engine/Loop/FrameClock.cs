namespace Quorvale.Engine;

/// <summary>Sums the frames, in double precision so that hours of play do not blur it.</summary>
internal sealed class FrameClock
{
    public double Game { get; private set; }

    public double Unscaled { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float Scale { get; set; } = 1;

    /// <summary>Stops game time without touching the scale, which is the game's own to set.</summary>
    public bool IsHeld { get; set; }

    public int Frame { get; private set; }

    public double Now(TimeBase timeBase) => timeBase == TimeBase.Game ? Game : Unscaled;

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = IsHeld ? 0 : seconds * Scale;
        Unscaled += UnscaledDelta;
        Game += Delta;
    }
}
