namespace Quorvale.Engine;

/// <summary>Seconds since the launch, as of the start of this frame.</summary>
public static class Time
{
    public static float Now => (float)Clock.Game;

    public static float Delta => Clock.Delta;

    public static float Unscaled => (float)Clock.Unscaled;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static int Frame => Clock.Frame;

    /// <summary>The pace of game time; 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static FrameClock Clock => GameEngine.Current.Clock;
}
