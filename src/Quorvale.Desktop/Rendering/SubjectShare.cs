namespace Quorvale.Desktop;

/// <summary>Measures, on what is drawn, how much of what must never be hidden a frame shows.</summary>
public static class SubjectShare
{
    // Scenery that was painted bit by bit may differ from itself by this much.
    private const int Tolerance = 8;

    /// <summary>
    /// The shares of the subject's own pixels in which its presence changes the picture of the world, its floating
    /// panels and the chosen screens over them: once with the shape of it that shows through whatever stands in
    /// front of it, and once without, which is what of its body is not covered. Where it is covered, how near its
    /// pixels come to its own look, from 0 for what covers it to 1 for itself (1 when nothing covers it). Null when
    /// none of it is on the screen.
    /// </summary>
    public static (float WithSilhouette, float Uncovered, float LookWhereCovered)? Measure(
        FrameRenderer renderer, GameEngine engine, int width, int height, Func<Canvas, bool>? screens = null)
    {
        var alone = Capture(SubjectDrawing.Alone);
        var shown = Capture(SubjectDrawing.Shown);
        var bare = Capture(SubjectDrawing.WithoutSilhouette);
        var leftOut = Capture(SubjectDrawing.LeftOut);
        int own = 0, seen = 0, uncovered = 0, covered = 0;
        double look = 0;
        for (int i = 0; i < alone.Length; i += 4)
        {
            if (alone[i + 3] >= 128)
            {
                own++;
                seen += Differs(shown, leftOut, i) ? 1 : 0;
                if (Differs(bare, leftOut, i))
                {
                    uncovered++;
                }
                else if (Distance(leftOut, alone, i) is var away && away > 3 * Tolerance)
                {
                    covered++;
                    look += Math.Clamp(1 - (Distance(shown, alone, i) / away), 0, 1);
                }
            }
        }

        return own == 0 ? null : (seen / (float)own, uncovered / (float)own, covered == 0 ? 1 : (float)(look / covered));

        byte[] Capture(SubjectDrawing subject) =>
            renderer.CaptureWorld(engine, width, height, subject, subject == SubjectDrawing.Alone ? null : screens).Pixels;
    }

    private static bool Differs(byte[] one, byte[] other, int at) =>
        Math.Abs(one[at] - other[at]) > Tolerance
        || Math.Abs(one[at + 1] - other[at + 1]) > Tolerance
        || Math.Abs(one[at + 2] - other[at + 2]) > Tolerance;

    private static float Distance(byte[] one, byte[] other, int at) => MathF.Sqrt(
        Square(one[at] - other[at]) + Square(one[at + 1] - other[at + 1]) + Square(one[at + 2] - other[at + 2]));

    private static float Square(int value) => value * value;
}
