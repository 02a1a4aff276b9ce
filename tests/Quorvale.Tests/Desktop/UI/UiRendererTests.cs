/*
 * Checks drawing of the user interface in a hidden window: the colours of a painted screen, the
 * sharing of SVG drawings, the photographing of models and the release of large textures. The
 * tests that use UiRenderer directly call BeginFrame before each DrawOverlay and observe it from
 * outside, through the photograph callback or HeldTexels. The colour test goes through
 * FrameRenderer instead and reads single pixels back with ColorAt.
 */
using Quorvale.Desktop;
using SkiaSharp;

namespace Quorvale.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps these
/// windows apart from those of other tests in it.
/// </summary>
[Collection("Window")]
public sealed class UiRendererTests
{
    [Fact]
    public void A_screen_is_drawn_the_same_at_any_size()
    {
        (string What, int X, int Y, string Color)[] expected =
        [
            ("the middle of a nine-slice", 200, 100, "FF0000"),
            ("its stretched edge", 60, 195, "FF0000"),
            ("its round corner", 2, 197, "000000"),
            ("the filled part of a dial", 680, 90, "00FF00"),
            ("its empty part", 620, 20, "000000"),
            ("a faded image", 100, 400, "333333"),
            ("a row inside its list", 360, 610, "0000FF"),
            ("the same row below the list", 360, 590, "000000"),
            ("the stem of a letter", 360, 1360, "FFFFFF"),
            ("beside the letter", 460, 1360, "000000"),
        ];
        using var window = GameWindow.OpenHidden();
        using var renderer = new FrameRenderer(window.Gl);
        using var game = TestGame.Empty();
        Assets.Load<Template>("toolkit-paint").Instantiate();
        // The template is instantiated first and the game stepped once before anything is
        // captured.
        game.Step();

        foreach (var scale in new[] { 1, 0.5f })
        {
            var picture = renderer.Capture(game.Engine, (int)(Screen.Width * scale), (int)(Screen.Height * scale));
            // Each spot is copied with only its colour replaced by the one found, so a failure
            // names the spot and shows both colours. The spots stay in screen units at both
            // scales; ColorAt converts them.
            Assert.Equal(expected, expected.Select(spot => spot with { Color = ColorAt(picture, spot.X, spot.Y) }));
        }
    }

    [Fact]
    public void A_picture_written_in_a_template_is_drawn_once_for_all_its_copies()
    {
        const string Dot = "<circle cx='36' cy='36' r='30' fill='#fff'/>";
        var drawings = new SvgDrawings();

        var first = drawings.Get(new Sprite { Svg = Dot });
        var copy = drawings.Get(new Sprite { Svg = Dot });
        // The markup is the same as before and only the size differs, so a drawing looked up by
        // its markup alone would fail here.
        var larger = drawings.Get(new Sprite { Svg = Dot, Size = new(144) });

        Assert.Same(first, copy);
        Assert.NotSame(first, larger);
    }

    [Fact]
    public void A_model_is_photographed_as_large_as_it_is_shown_and_again_only_when_shown_larger()
    {
        var taken = new List<float>();
        using var window = GameWindow.OpenHidden();
        // Stands in for the photographer of models: it notes the scale of each request and returns
        // a blank image of the matching size, so the list shows when a new photograph was wanted.
        using var ui = new UiRenderer(window.Gl, new SvgDrawings(), (sprite, pixelsPerUnit) =>
        {
            taken.Add(pixelsPerUnit);
            using var photo = new SKBitmap((int)(sprite.Size.X * pixelsPerUnit), (int)(sprite.Size.Y * pixelsPerUnit));
            return SKImage.FromBitmap(photo);
        });
        using var framebuffer = new Framebuffer(window.Gl, Screen.Width, Screen.Height);
        using var game = TestGame.Empty();

        // The helicopter is 520 units wide, and the screen is drawn at one pixel per unit.
        foreach (var size in new[] { 260, 130, 520, 260 })
        {
            game.Engine.Host.Content
                .Parse<Template>($"{{use: screen, children: [{{use: picture, sprite: travel-helicopter, size: [{size}, {size}]}}]}}")
                .Instantiate();
            game.Step();
            ui.BeginFrame(Screen.Height);
            ui.DrawOverlay(framebuffer.Surface, null);
        }

        Assert.Equal([0.5f, 1], taken);
    }

    [Fact]
    public void A_picture_with_a_texture_to_itself_is_let_go_once_it_has_not_been_shown_for_ten_seconds()
    {
        using var window = GameWindow.OpenHidden();
        // No model is shown in this test, so a request for a photograph is an error and throws.
        using var ui = new UiRenderer(window.Gl, new SvgDrawings(), (_, _) => throw new InvalidOperationException());
        using var framebuffer = new Framebuffer(window.Gl, Screen.Width, Screen.Height);
        using var game = TestGame.Empty();
        var backdrop = game.Engine.Host.Content
            .Parse<Template>("{use: screen, children: [{use: picture, sprite: title-picture, size: [720, 1560]}]}")
            .Instantiate();
        game.Step();
        var held = new List<long>();
        // The first reading follows a single frame, the second 700 more with the picture still on
        // show. At sixty frames a second 700 frames are about 11.7 seconds, past the ten after
        // which an unseen picture is let go.
        foreach (var frames in new[] { 1, 700 })
        {
            Draw(frames);
        }

        backdrop.Destroy();
        game.Step();
        Draw(700);

        Assert.Equal(held[0], held[1]);
        // The picture covers the whole screen, so letting it go must free at least one texel for
        // each screen unit. More may be freed, hence the open upper end.
        Assert.InRange(held[0] - held[2], Screen.Width * Screen.Height, long.MaxValue);

        void Draw(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Only drawing is repeated here; the game is not stepped, so the scene stays as it
                // was left before the call.
                ui.BeginFrame(Screen.Height);
                ui.DrawOverlay(framebuffer.Surface, null);
            }

            held.Add(ui.HeldTexels);
        }
    }

    /// <summary>
    /// Reads the colour at a point in screen units as six hex digits. Screen y runs against the
    /// order of the rows, so it is scaled and then counted back from the last row: at half size, y
    /// 195 becomes 97 and the row is Height - 1 - 97. Each pixel takes four bytes, and the fourth
    /// is left out.
    /// </summary>
    private static string ColorAt(Picture picture, int x, int y)
    {
        var row = picture.Height - 1 - (y * picture.Height / Screen.Height);
        return Convert.ToHexString(picture.Pixels, 4 * ((row * picture.Width) + (x * picture.Width / Screen.Width)), 3);
    }
}
