/*
 * Runs the real game process on a virtual Full HD desktop and checks that its window keeps the
 * picture's shape and stays on the desktop, whether a size is requested or the edge is dragged.
 * The desktop is shared by the tests of the class, while the folder and server are made anew for
 * each case.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>
/// Sharing the collection of LifecycleProcessTests keeps xUnit from running the two classes at the
/// same time.
/// </summary>
[Collection(nameof(LifecycleProcessTests))]
public sealed class WindowShapeTests(WindowShapeTests.FullHdDesktop desktop)
    : IClassFixture<WindowShapeTests.FullHdDesktop>, IDisposable
{
    private const int DesktopWidth = 1920;
    private const int DesktopHeight = 1080;

    // The window manager answers first, and the game after it.
    private static readonly TimeSpan Answers = TimeSpan.FromSeconds(2);

    private readonly ScratchFolder folder = new();
    private readonly LoopbackServer server = new();

    /// <summary>
    /// Runs after the test method, whose using has by then disposed the game that was given the
    /// server and folder.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(700, 700)]
    [InlineData(300, 1400)]
    [InlineData(2500, 2500)]
    [InlineData(150, 150)]
    public void Whatever_size_is_asked_the_window_keeps_its_shape_on_the_desktop(int width, int height)
    {
        using var game = new GameProcess(desktop, folder, server);
        _ = game.Window;

        game.Resize(width, height);

        Thread.Sleep(Answers);
        AssertFitsInShape(game);
    }

    [Fact]
    public void A_window_pulled_wider_by_its_edge_keeps_its_shape_on_the_desktop()
    {
        using var game = new GameProcess(desktop, folder, server);
        _ = game.Window;
        Thread.Sleep(Answers);
        var (x, y, width, _) = game.Geometry;

        // The frame's edge is the one pixel just beside the picture; the window manager keeps the shape as it is pulled.
        var edge = x + width;
        var grab = $"mousemove {edge} {y + 400} sleep 0.3 mousedown 1 sleep 0.3";
        // The pull goes in two moves with pauses and ends 350 pixels right of the old edge,
        // drifting down a little on the way.
        var pull = $"mousemove {edge + 150} {y + 420} sleep 0.3 mousemove {edge + 350} {y + 440} sleep 0.3 mouseup 1";
        desktop.Run($"xdotool {grab} {pull}");

        Thread.Sleep(Answers);
        // Without this a drag that missed the edge would pass, since the untouched window has the
        // right shape already.
        Assert.NotEqual(width, game.Geometry.Width);
        AssertFitsInShape(game);
    }

    private static void AssertFitsInShape(GameProcess game)
    {
        var (x, y, width, height) = game.Geometry;
        var (left, top) = game.Frame;
        // The shape is 720 / 1560, about 0.4615; the margin allows for sizes rounded to whole
        // pixels.
        Assert.InRange(width / (float)height, 0.455f, 0.468f);
        // The frame's left and top widths are taken off the position, so its border and title must
        // be on the desktop too. On the right and bottom only the picture is measured.
        Assert.True(
            x - left >= 0 && y - top >= 0 && x + width <= DesktopWidth && y + height <= DesktopHeight,
            $"The window is {width} x {height} at {x}, {y} on a desktop of {DesktopWidth} x {DesktopHeight}.");
    }

    public sealed class FullHdDesktop() : VirtualScreen(DesktopWidth, DesktopHeight);
}
