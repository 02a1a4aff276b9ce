namespace Quorvale.Engine;

/// <summary>
/// The phone's screen. Its size is fixed and y grows upward; the window scales the picture and the pointer.
/// </summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1560;

    /// <summary>The area that no notch or system bar covers. A window has neither.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The graphics level: 0 low, 1 medium, 2 high.</summary>
    public static int Quality
    {
        get => Launch.State<Choices>().Quality;
        set => Launch.State<Choices>().Quality = value;
    }

    public static int TargetFrameRate
    {
        get => Launch.State<Choices>().TargetFrameRate;
        set => Launch.State<Choices>().TargetFrameRate = value;
    }

    /// <summary>Keeps the screen on while the game is in front. It counts from the start or the next resume.</summary>
    public static bool NeverSleeps
    {
        get => Launch.State<Choices>().NeverSleeps;
        set => Launch.State<Choices>().NeverSleeps = value;
    }

    private sealed class Choices
    {
        public int Quality { get; set; } = 2;

        public int TargetFrameRate { get; set; } = 60;

        public bool NeverSleeps { get; set; }
    }
}
