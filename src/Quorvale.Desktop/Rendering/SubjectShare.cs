namespace Quorvale.Desktop;

/// <summary>Measures, on what is drawn, how much of what must never be hidden a frame shows.</summary>
public static class SubjectShare
{
    // Scenery that was painted bit by bit may differ from itself by this much.
    private const int Tolerance = 8;

    /// <summary>
    /// The shares of the subject's own pixels in which its presence changes the picture of the world, its floating
    /// panels and the chosen screens over them: once with the shape of it that shows through whatever stands in
    /// front of it, and once without, which is what of its body is not covered. Null when none of it is on the screen.
    /// </summary>
    public static (float WithSilhouette, float Uncovered)? Measure(
        FrameRenderer renderer, GameEngine engine, int width, int height, Func<Canvas, bool>? screens = null)
    {
        var alone = Capture(SubjectDrawing.Alone);
        var shown = Capture(SubjectDrawing.Shown);
        var bare = Capture(SubjectDrawing.WithoutSilhouette);
        var leftOut = Capture(SubjectDrawing.LeftOut);
        int own = 0, seen = 0, uncovered = 0;
        for (int i = 0; i < alone.Length; i += 4)
        {
            if (alone[i + 3] >= 128)
            {
                own++;
                seen += Differs(shown, leftOut, i) ? 1 : 0;
                uncovered += Differs(bare, leftOut, i) ? 1 : 0;
            }
        }

        return own == 0 ? null : (seen / (float)own, uncovered / (float)own);

        byte[] Capture(SubjectDrawing subject) =>
            renderer.CaptureWorld(engine, width, height, subject, subject == SubjectDrawing.Alone ? null : screens).Pixels;
    }

    private static bool Differs(byte[] one, byte[] other, int at) =>
        Math.Abs(one[at] - other[at]) > Tolerance
        || Math.Abs(one[at + 1] - other[at + 1]) > Tolerance
        || Math.Abs(one[at + 2] - other[at + 2]) > Tolerance;
}
