namespace Quorvale.Desktop;

/// <summary>Measures, on what is drawn, how much of what must never be hidden a frame shows.</summary>
public static class SubjectShare
{
    // Scenery that was painted bit by bit may differ from itself by this much.
    private const int Tolerance = 8;

    /// <summary>
    /// The share of the subject's own pixels in which its presence changes the picture of the world and its floating
    /// panels; null when none of it is on the screen.
    /// </summary>
    public static float? Measure(FrameRenderer renderer, GameEngine engine, int width, int height)
    {
        var alone = renderer.CaptureWorld(engine, width, height, SubjectDrawing.Alone).Pixels;
        var shown = renderer.CaptureWorld(engine, width, height, SubjectDrawing.Shown).Pixels;
        var leftOut = renderer.CaptureWorld(engine, width, height, SubjectDrawing.LeftOut).Pixels;
        int own = 0, seen = 0;
        for (int i = 0; i < alone.Length; i += 4)
        {
            if (alone[i + 3] >= 128)
            {
                own++;
                seen += Differs(shown, leftOut, i) ? 1 : 0;
            }
        }

        return own == 0 ? null : seen / (float)own;
    }

    private static bool Differs(byte[] one, byte[] other, int at) =>
        Math.Abs(one[at] - other[at]) > Tolerance
        || Math.Abs(one[at + 1] - other[at + 1]) > Tolerance
        || Math.Abs(one[at + 2] - other[at + 2]) > Tolerance;
}
