using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The driver, over the game's content with the fixtures of <c>tests/fixtures</c> laid on top.</summary>
public sealed partial class TestGame(DriverOptions options) : GameDriver(options)
{
    /// <summary>Loaded once for all tests; assets never change.</summary>
    public static ContentCatalog Content { get; } = FixtureContent("engine");

    /// <summary>A fresh installation that goes through the real start-up. Vary it with <c>with</c>.</summary>
    public static DriverOptions Options => new(Content);

    /// <summary>The game's content, with the assets of another folder in place of their namesakes.</summary>
    public static ContentCatalog ContentUnder(string overlay) =>
        new([GameContent.Folder, overlay], [.. GameContent.Assemblies, typeof(TestGame).Assembly]);

    /// <summary>A set of fixtures may replace the restaurant lists, so one is laid on at a time.</summary>
    public static ContentCatalog FixtureContent(string set) =>
        ContentUnder(Path.GetFullPath(Path.Combine(GameContent.Folder, "..", "tests", "fixtures", set)));

    /// <summary>A launch with all its stand-ins and no scene.</summary>
    public static TestGame Empty(Action<EngineHost>? prepare = null) =>
        new(Options with { StartScene = null, Prepare = prepare });
}
