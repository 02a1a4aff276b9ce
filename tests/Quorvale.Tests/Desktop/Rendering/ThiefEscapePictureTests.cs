using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The thief's getaway as the player's screen draws it.</summary>
[Collection("Window")]
public sealed class ThiefEscapePictureTests : IDisposable
{
    private const int Width = 180;
    private const int Height = 390;

    private readonly GameWindow window = GameWindow.OpenHidden();
    private readonly FrameRenderer renderer;

    public ThiefEscapePictureTests() => renderer = new FrameRenderer(window.Gl);

    /// <summary>
    /// The owner stood far from where the thief vanished, as a player who did not give chase does: the screen shows a
    /// cloud of the smoke's colour that was not there before he got away, and still shows it more than a second later.
    /// </summary>
    [Fact]
    public void A_thief_who_gets_away_from_an_owner_far_off_goes_up_in_smoke_on_the_owners_screen()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(401));
        game.WalkTo(new Vector3(1.5f, 0, 4));
        game.Until(() => game.Player.IsArresting, seconds: 200);
        game.Player.Node.Position = new Vector3(15, 0, 4);
        game.Until(() => !game.Player.IsArresting, seconds: 20);
        var before = SmokeShare(renderer.Capture(game.Engine, Width, Height));

        game.Wait(0.4f);

        var after = SmokeShare(renderer.Capture(game.Engine, Width, Height));
        game.Wait(0.8f);
        var later = SmokeShare(renderer.Capture(game.Engine, Width, Height));
        Assert.True(
            after - before > 0.015f && later - before > 0.015f,
            $"smoke on {before:P1} of the screen before he got away, {after:P1} after 0.4 s, {later:P1} after 1.2 s");
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>The share of the picture in the smoke's lilac grey, lit or in shade: bluish, a little red, not bright.</summary>
    private static float SmokeShare(Picture picture)
    {
        var pixels = picture.Pixels;
        var smoke = Enumerable.Range(0, picture.Width * picture.Height).Count(at =>
            (pixels[4 * at], pixels[(4 * at) + 1], pixels[(4 * at) + 2]) is var (r, g, b)
            && r is > 120 and < 235 && g < r && b > r && b - g is > 12 and < 70);
        return smoke / (float)(picture.Width * picture.Height);
    }
}
