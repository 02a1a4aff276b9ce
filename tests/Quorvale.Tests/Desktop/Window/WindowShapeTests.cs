using Quorvale.Dev;

namespace Quorvale.Tests;

[Collection(nameof(LifecycleProcessTests))]
public sealed class WindowShapeTests(WindowShapeTests.FullHdDesktop desktop)
    : IClassFixture<WindowShapeTests.FullHdDesktop>, IDisposable
{
    private const int DesktopWidth = 1920;
    private const int DesktopHeight = 1080;

    private readonly ScratchFolder folder = new();
    private readonly LoopbackServer server = new();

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

        // The window manager answers first, and the game after it.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var (x, y, shownWidth, shownHeight) = game.Geometry;
        var (left, top) = game.Frame;
        Assert.InRange(shownWidth / (float)shownHeight, 0.455f, 0.468f);
        Assert.True(
            x - left >= 0 && y - top >= 0 && x + shownWidth <= DesktopWidth && y + shownHeight <= DesktopHeight,
            $"The window is {shownWidth} x {shownHeight} at {x}, {y} on a desktop of {DesktopWidth} x {DesktopHeight}.");
    }

    public sealed class FullHdDesktop() : VirtualScreen(DesktopWidth, DesktopHeight);
}
