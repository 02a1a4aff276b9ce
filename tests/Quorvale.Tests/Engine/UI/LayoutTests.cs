/*
 * Checks how rectangles, lists and text boxes are laid out, and that redrawing a counter allocates
 * no memory. Each test takes nodes from an instantiated template, changes a property and reads the
 * result back directly. No test here steps the game, so layout has to be up to date at the moment
 * it is read.
 */
using System.Text;

namespace Quorvale.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    /// <summary>
    /// Field initialisers run in textual order, so the game exists before this template is
    /// instantiated.
    /// </summary>
    private readonly Node screen = Assets.Load<Template>("toolkit-layout").Instantiate();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rectangles_follow_their_anchors_at_once_even_while_hidden()
    {
        var frame = screen.Find("Frame")!.Require<UiRect>();
        var corner = screen.Find("Corner")!;
        Assert.Equal((680, 1500), (frame.Width, frame.Height));
        Assert.Equal(new Vector3(640, 100, 0), corner.Position);

        frame.OffsetMin = frame.OffsetMin with { Y = 168 };

        Assert.Equal((new Vector2(10, 168), new Vector2(-30, -20)), (frame.OffsetMin, frame.OffsetMax));
        // The corner rises with the frame's lower edge, from 100 to 228, with no frame stepped
        // between the change and the read.
        Assert.Equal(new Vector3(640, 228, 0), corner.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rectangle_that_was_moved_through_its_node_stays_there_when_shown(bool underAnotherParent)
    {
        var corner = screen.Find("Corner")!;
        if (underAnotherParent)
        {
            corner.SetParent(screen);
        }

        // The position is set before the node is activated and resized, so neither step may put
        // the corner back where its anchors had it.
        corner.Position = new Vector3(300, 400, 0);
        corner.SetActive(true);
        corner.Require<UiRect>().Size = new Vector2(50);

        Assert.Equal(new Vector3(300, 400, 0), corner.Position);
    }

    [Fact]
    public void A_list_closes_up_over_hidden_rows_before_it_is_scrolled_in_the_same_frame()
    {
        var list = Assets.Load<Template>("toolkit-screen").Instantiate().Find("List")!;
        list.Find("Row1")!.SetActive(false);
        list.Find("Row2")!.Destroy();

        // Scrolling relies on the content height, so the list must already have dropped Row1 and
        // Row2 here, although no frame has passed since.
        list.Require<ScrollView>().VerticalNormalizedPosition = 0;

        Assert.Equal(-150, list.Find("Row3")!.Require<UiRect>().AnchoredPosition.Y);
        Assert.Equal(650, list.Find("Row9")!.Position.Y);
    }

    // Every character is half a font size wide, so the box holds one line of 10 at full size and two of 20 at half.
    [Theory]
    [InlineData("fits well", "fitswell", 20, false)]
    [InlineData("a little longer", "alittlelonger", 13, false)]
    [InlineData("this needs two lines of small text", "thisneedstwo|linesofsmalltext", 10, false)]
    [InlineData("one\ntwo", "one|two", 11, false)]
    [InlineData("あいうえおかきくけこさしすせそたちつ。な", "あいうえおかきくけこさしすせそたち|つ。な", 11, false)]
    [InlineData("Supercalifragilisticexpialidocious", "Supercalifragilistic|expialidocious", 10, true)]
    [InlineData("one\ntwo\nthree", "one|two", 10, true)]
    public void Text_wraps_and_shrinks_into_its_box(string text, string lines, int size, bool overflows)
    {
        Launch.State<Typesetting>().Metrics = new HalfWidths();
        var label = screen.Find("Text")!.Require<Label>();

        label.Text = text;

        // Glyphs of one line share an origin height, and GroupBy keeps the order of first
        // appearance, so the groups are the lines from first to last. Spaces and line breaks are
        // absent from the expected lines. Shrinking example: 10 characters fit at size 20, so 15
        // fit at 20 * 10 / 15 = 13.3, which rounds to 13.
        var shown = label.Layout.Glyphs.ToArray().GroupBy(glyph => glyph.Origin.Y, glyph => new Rune(glyph.CodePoint));
        Assert.Equal(lines, string.Join('|', shown.Select(line => string.Concat(line))));
        Assert.Equal((size, overflows), ((int)MathF.Round(label.Layout.FontSize), label.Layout.Overflows));
        // Only the text with a third line loses characters: "one", "two" and their two line breaks
        // make 8.
        Assert.Equal(text.EndsWith("three") ? 8 : text.Length, label.VisibleCharacterCount);
    }

    [Fact]
    public void Showing_a_changing_counter_allocates_nothing()
    {
        var label = screen.Find("Text")!.Require<Label>();
        var canvas = Assets.Load<Template>("toolkit-screen").Instantiate<Canvas>();
        var graphics = new GraphicList();
        long Show(string text)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            label.Text = text;
            _ = label.Layout;
            graphics.Clear();
            graphics.Add(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first call may allocate while buffers grow, so its result is dropped. The shorter
        // "999" then has to fit into what is already there.
        Show("1000");

        Assert.Equal(0, Show("999"));
    }

    private sealed class HalfWidths : IFontMetrics
    {
        public float Advance(FontAsset font, int codePoint) => 0.5f;
    }
}
