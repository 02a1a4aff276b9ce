/*
 * Checks single interface widgets apart from any dialog: guest and player bubbles, the stock
 * billboard, and the marquee, spinner, ellipsis and rating bar. Make turns a line of YAML into a
 * live node, either from a named template or from components written inline, and MakeLabel does so
 * for a label of fixed size. Tests then call the widget or let game time pass, and compare its
 * text, its position or the sprites that Pictures collects.
 */
using Quorvale.Dev;
using VLMA.UI;
using VLMA.Utility.UI;

namespace Quorvale.Tests;

public sealed class WidgetTests : ScreenTestBase
{
    /// <summary>
    /// Too wide for the 200 units that MakeLabel gives a label, so it must scroll or be cut, while
    /// "Hi" fits.
    /// </summary>
    private const string LongText = "The quick brown fox jumps over the lazy dog";

    [Fact]
    public void A_guest_shows_only_its_latest_bubble_and_no_picture_for_an_unknown_name()
    {
        var hud = Make("{use: guest-hud}").Require<GuestHudPresenter>();

        hud.ShowGuestEmoji(GuestEmojiType.Dining);
        Assert.Contains(SpriteManager.Instance.GetBobbleIcon("Dining"), Pictures(hud));

        hud.ShowGuestWannerEatWhat("Sushi");
        Assert.Contains(SpriteManager.Instance.GetFoodIcon("Sushi"), Pictures(hud));
        Assert.DoesNotContain(SpriteManager.Instance.GetBobbleIcon("Dining"), Pictures(hud));

        // No sprite goes by this name, so an image stays active with a null sprite, which Pictures
        // keeps in its list.
        hud.ShowGuestGoTarget("Nowhere");
        Assert.Contains(null, Pictures(hud));

        hud.HideBubble();
        Assert.Empty(Pictures(hud));
    }

    [Theory]
    [InlineData(2, 115, 2)]
    [InlineData(5, 280, 4)]
    public void A_drop_off_billboard_has_a_row_for_each_stock_that_it_has_room_for(int stocks, int height, int rows)
    {
        var billboard = Make("{use: settle-billboard}").Require<SettleUnitBillboard>();
        var stockPoints = new[] { "Rice", "Shrimp", "Cod", "Kelp", "Lemon" }[..stocks]
            .ToDictionary(id => id, _ => Make("{use: stock}").Require<StockPoint>());
        // Shrimp is the second id, so it is present in both cases and its count stands in Count1;
        // with fewer than two stocks this lookup would throw.
        stockPoints["Shrimp"].Capacity = 3;

        billboard.Init(stockPoints);
        billboard.RefreshView(stockPoints);

        Assert.Equal(new Vector2(133, height), billboard.Node.Find("Background")!.Require<UiRect>().Size);
        // The first active image is not a stock's icon and is skipped. The fifth stock gets no
        // row.
        Assert.Equal(
            stockPoints.Keys.Take(rows).Select(SpriteManager.Instance.GetResourcesIcon), Pictures(billboard)[1..]);
        Assert.Equal("0/3", TextOf(billboard.Node, "Count1"));
    }

    [Fact]
    public void A_second_player_emoji_leaves_with_the_first()
    {
        var hud = Make("{use: player-hud}").Require<PlayerHudPresenter>();
        hud.ShowPlayerEmoji(PlayerEmojiType.Satisfaction);
        Driver.Wait(1);
        hud.ShowPlayerEmoji(PlayerEmojiType.Dismay);
        // This is 1.9 seconds after the first emoji and 0.9 after the second. At 2.1 both must be
        // gone, so the second does not restart the time.
        Driver.Wait(0.9f);
        Assert.Contains(Assets.Load<Sprite>("face-sad"), Pictures(hud));

        Driver.Wait(0.2f);
        Assert.Empty(Pictures(hud));
    }

    [Theory]
    [InlineData("Hi", false)]
    [InlineData(LongText, true)]
    public void A_marquee_scrolls_only_a_text_that_is_too_wide_and_loops_seamlessly(string text, bool scrolls)
    {
        var label = MakeLabel(text, ", MarqueeForText: {text: ., autoStart: true, delay: 1, speed: 400}");
        Driver.Wait(0.9f);
        Assert.Equal(0, label.Node.LocalPosition.X);

        // Brings the time to 1.5 seconds: after the delay of 1, half a second at speed 400 moves
        // the text about 200 to the left, give or take 15.
        Driver.Wait(0.6f);
        Assert.Equal(scrolls ? $"{text}    {text}" : text, label.Text);
        Assert.InRange(label.Node.LocalPosition.X, scrolls ? -215 : 0, scrolls ? -185 : 0);

        if (scrolls)
        {
            Driver.Until(() => label.Node.LocalPosition.X == 0, seconds: 3);
        }
    }

    [Fact]
    public void A_spinner_turns_on_past_a_full_circle_and_holds_while_paused()
    {
        var spinner = Make("{UiRect: center, ProgressIndicator: {duration: 2}}").Require<ProgressIndicator>();

        // At 2 seconds a turn, 2.5 seconds make one and a quarter turns, so up points right and X
        // is near 1. Without the pause, the next half second would bring X near 0.
        Driver.Wait(2.5f);
        spinner.Pause();
        Driver.Wait(0.5f);

        Assert.InRange(Vector3.Transform(Vector3.UnitY, spinner.Node.LocalRotation).X, 0.98f, 1.01f);
    }

    [Fact]
    public void An_ellipsis_takes_the_place_of_the_last_two_characters_that_show()
    {
        var label = MakeLabel(LongText);
        label.DoReplaceSpaceIfNeed();
        // Read after the call above, so the expected text includes whatever that did to the
        // spaces. If 15 characters show, 13 are kept before the ellipsis.
        var shown = label.Text[..(label.VisibleCharacterCount - 2)];

        label.SetTextWithEllipsis(LongText);
        Assert.Equal($"{shown}…", label.Text);
        Assert.InRange(shown.Length, 5, 20);

        label.SetTextWithEllipsis("Hi");
        Assert.Equal("Hi", label.Text);
    }

    [Fact]
    public void A_rating_stays_within_its_stars()
    {
        var bar = Make("{UiRect: center, RatingBar: {normalImage: coin, ratingImage: star}}")
            .Require<RatingBar>();
        Driver.Step();

        // Reducing at zero must stay at zero: had it gone to -1, the next addition would give 0
        // and three coins instead of one star.
        bar.ReduceRating();
        bar.AddRating();
        Assert.Equal(["star", "coin", "coin"], Pictures(bar).Select(star => star?.Key));
        Assert.All(bar.Node.AllInChildren<Image>(), star => Assert.False(star.BlocksPointer));

        bar.SetNumStars(1);
        bar.AddRating();
        Assert.Equal((1, "img1"), (bar.Rating, Assert.Single(bar.Node.Children).Name));
    }

    /// <summary>
    /// Lists the sprites of active images, with null for an image that has none, so an empty list
    /// means that no image is active.
    /// </summary>
    private static List<Sprite?> Pictures(Component widget) =>
        [.. widget.Node.AllInChildren<Image>().Where(image => image.IsActive).Select(image => image.Sprite)];

    private Node Make(string yaml) => Driver.Engine.Host.Content.Parse<Template>(yaml).Instantiate();

    /// <summary>
    /// The result is one YAML mapping, such as {UiRect: {size: [200, 44]}, Label: {text: Hi,
    /// minScale: 1}}. More goes inside its last brace and so must begin with a comma; the text is
    /// unquoted, so a comma or brace in it would break the parsing.
    /// </summary>
    private Label MakeLabel(string text, string more = "") =>
        Make($"{{UiRect: {{size: [200, 44]}}, Label: {{text: {text}, minScale: 1}}{more}}}").Require<Label>();
}
