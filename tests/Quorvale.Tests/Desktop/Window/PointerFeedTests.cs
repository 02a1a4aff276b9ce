/*
 * Checks how PointerFeed turns window events into what the game sees: how many clicks come
 * through, and where a window position lands on the screen.
 */
using Quorvale.Desktop;

namespace Quorvale.Tests;

public sealed class PointerFeedTests
{
    /// <summary>
    /// Times are in milliseconds. A second press 1 ms after the first click is an echo and adds
    /// nothing, one at 90 ms is a click of its own, and a release without a press counts for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("down 0, up 0", 1)]
    [InlineData("down 0, up 0, down 1, up 1", 1)]
    [InlineData("down 0, down 1, up 1, up 2", 1)]
    [InlineData("down 0, up 0, down 90, up 90", 2)]
    [InlineData("up 0", 0)]
    public void Clicks_within_one_frame_are_each_seen_once_and_their_echoes_never(string events, int clicks)
    {
        using var game = TestGame.Empty();
        var feed = new PointerFeed(game.Engine.State<PointerInput>());
        var (downs, ups) = (0, 0);
        game.Stepped += () => (downs, ups) = (downs + (Pointer.WentDown ? 1 : 0), ups + (Pointer.WentUp ? 1 : 0));

        foreach (var words in events.Split(", ").Select(each => each.Split(' ')))
        {
            Action<Vector2, TimeSpan> report = words[0] == "down" ? feed.Press : feed.Release;
            report(new Vector2(100, 100), TimeSpan.FromMilliseconds(int.Parse(words[1])));
        }

        // The events are all reported before the first step, so two clicks need several steps to
        // be seen separately.
        game.Step(6);

        Assert.Equal((clicks, clicks), (downs, ups));
    }

    /// <summary>
    /// In the wide window the picture is 360 across with 320 beside it, so x is (410 - 320) x 2 =
    /// 180. In the tall one 110 lies above, so y is 1560 - (305 - 110) x 2 = 1170, measured from
    /// the bottom.
    /// </summary>
    [Theory]
    [InlineData(360, 780, 90, 195)]
    [InlineData(1000, 780, 410, 195)]
    [InlineData(360, 1000, 90, 305)]
    public void A_window_of_any_shape_maps_the_pointer_onto_the_picture(int width, int height, int x, int y) =>
        Assert.Equal(
            new Vector2(180, 1170),
            PointerFeed.ToScreen(new Vector2(x, y), height, Surface.Fitted(width, height, 720f / 1560)));
}
