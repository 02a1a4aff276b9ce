using Quorvale.Desktop;

namespace Quorvale.Tests;

[Collection("Window")]
public sealed class FrameRendererTests : IDisposable
{
    private const int Width = 180;
    private const int Height = 390;
    private const int FramesToSettle = 45;

    private readonly GameWindow window = GameWindow.OpenHidden();
    private readonly FrameRenderer renderer;

    public FrameRendererTests() => renderer = new FrameRenderer(window.Gl);

    [Theory]
    [InlineData(0, 13)]
    [InlineData(1, 13)]
    [InlineData(2, 9.5f)]
    public void Still_and_moving_things_hide_each_other_and_throw_lavender_shadows(int quality, float size)
    {
        using var game = Start(quality);
        Camera.Main!.OrthographicSize = size;
        var crate = Find("Crate");
        crate.SetActive(true);
        crate.Position = Find("Tower").Position + new Vector3(-0.7f, 0, 1.6f);

        var picture = renderer.Capture(game.Engine, Width, Height);

        Assert.Equal("red", HueAt(picture, Find("Tower").Position + new Vector3(0, 2.5f, 0)));
        Assert.Equal("blue", HueAt(picture, crate.Position + new Vector3(-0.7f, 2, -0.7f)));
        Assert.Equal("sunlit", HueAt(picture, new Vector3(0, 0, -3)));
        Assert.Equal("lavender", HueAt(picture, Find("Tower").Position + Fall(4)));
        Assert.Equal("lavender", HueAt(picture, crate.Position + new Vector3(0.8f, 0, 0.6f) + Fall(1.4f)));
    }

    /// <summary>
    /// Counted with the shape of him that shows through what stands in front, he is in sight behind the tower and
    /// under a panel that fades for him, though not under a screen; without it, only what is not covered counts. A sign
    /// that gives way to him, like the guide arrows, never covers him, even where it stands before him. Behind the
    /// tower his shape shows in most of his own colours, not as a dark stain that a player takes for a shadow, and only
    /// his outside shows through, not the parts of him that it hides.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0.9f, 0.9f, 1, 0.9f)]
    [InlineData("the tower", 0.5f, 0, 0.2f, 0.6f)]
    [InlineData("a sign", 0.9f, 0.9f, 1, 0.9f)]
    [InlineData("a floating panel", 0.5f, 0.5f, 1, 0)]
    [InlineData("a screen", 0, 0, 0, 0)]
    public void What_must_never_be_hidden_shows_through_whatever_covers_it(
        string cover, float leastShare, float leastUncovered, float mostUncovered, float leastLook)
    {
        using var game = Start(quality: 2);
        var tower = Find("Tower").Position;
        var behind = Vector3.Normalize(Camera.Main!.Forward with { Y = 0 });
        var at = cover == "the tower" ? tower + behind : new Vector3(3, 0, -3);
        // Green outside, with a part inside that his outside hides, as a body hides the head's inner layers.
        const string Figure =
            "{parts: [{box: [0.6, 1.4, 0.6], at: [0, 0.7, 0], color: 00FF00}, {box: [0.5, 1.3, 0.5], at: [0, 0.7, 0], color: 0000FF}]}";
        Spawn($"{{at: [{at.X}, 0, {at.Z}], NeverHidden: , model: {Figure}}}");
        const string Opaque = "[{UiRect: {size: [300, 300]}, Image: {color: FF00FF}}]";
        if (cover == "a floating panel")
        {
            Spawn($"{{use: world-panel, at: [{at.X}, 0.7, {at.Z}], children: {Opaque}}}");
        }
        else if (cover == "a sign")
        {
            var before = at - (behind * 1.2f);
            const string Block = "{parts: [{box: [1.8, 1.8, 1.8], at: [0, 0.9, 0], color: FF00FF}]}";
            Spawn($"{{at: [{before.X}, 0, {before.Z}], GivesWayToNeverHidden: , model: {Block}}}");
        }
        else if (cover == "a screen")
        {
            Spawn($"{{use: screen, children: [{{UiRect: stretch, Image: {{color: FF00FF}}}}]}}");
        }

        game.Step();

        var (share, uncovered, look) = SubjectShare.Measure(renderer, game.Engine, Width, Height, _ => true) ?? default;
        Assert.InRange(share, leastShare, cover == "a screen" ? 0.01f : 1);
        Assert.InRange(uncovered, leastUncovered, mostUncovered + 0.01f);
        Assert.InRange(look, leastLook, 1);
    }

    [Fact]
    public void Scenery_that_was_painted_bit_by_bit_looks_as_if_painted_at_once()
    {
        using var game = Start(quality: 1);
        var camera = Camera.Main!.Node;

        // Far enough for every cache to wrap round, and back.
        for (int step = 0; step <= 20; step++)
        {
            camera.Position = new Vector3(-1, 0, 1.3f) * 6 * Math.Min(step, 20 - step);
            Draw(game);
        }

        Find("Tower").SetActive(false);
        Find("Crate").SetActive(true);
        for (int frame = 0; frame < FramesToSettle; frame++)
        {
            Draw(game);
        }

        using var fresh = new FrameRenderer(window.Gl);
        var differences = Draw(game).Pixels
            .Zip(fresh.Capture(game.Engine, Width, Height).Pixels, (kept, anew) => Math.Abs(kept - anew));
        Assert.InRange(differences.Max(), 0, 2);
    }

    [Fact]
    public void An_icon_fills_its_picture_without_touching_the_edge()
    {
        var model = TestGame.Content.Parse<Model>("{parts: [{ball: 9, at: [30, 4, 0], color: FF0000}]}");

        var icon = renderer.Icons.Draw(new Sprite { Model = model, Size = new Vector2(100) });

        byte[] alphas = [.. new[] { 0, 5, 50, 94, 99 }.Select(x => icon.Pixels[4 * (50 * 100 + x) + 3])];
        Assert.Equal([0, 255, 255, 255, 0], alphas);
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    private static void Spawn(FormattableString template) =>
        TestGame.Content.Parse<Template>(FormattableString.Invariant(template)).Instantiate();

    private static Node Find(string name) => Scenes.Roots.Single(root => root.Name == "rendering").Find(name)!;

    /// <summary>How far from its foot the shadow of something this high lands.</summary>
    private static Vector3 Fall(float height) => Daylight.Default.SunDirection with { Y = 0 } * height;

    private static string HueAt(Picture picture, Vector3 point)
    {
        var pixel = Camera.Main!.WorldToScreen(point) * Height / Screen.Height;
        var color = picture.Pixels.AsSpan(4 * ((Height - 1 - (int)pixel.Y) * Width + (int)pixel.X));
        return (color[0], color[1], color[2]) switch
        {
            ( > 150, < 80, < 80) => "red",
            ( < 80, < 80, > 150) => "blue",
            ( > 195, > 195, > 195) => "sunlit",
            ( > 120 and < 175, > 120 and < 175, > 175) => "lavender",
            var other => other.ToString(),
        };
    }

    private TestGame Start(int quality)
    {
        var game = new TestGame(TestGame.Options with { StartScene = "rendering" });
        Screen.Quality = quality;
        Draw(game);
        return game;
    }

    private Picture Draw(TestGame game)
    {
        game.Step();
        return renderer.Capture(game.Engine, Width, Height);
    }
}
