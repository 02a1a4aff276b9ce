using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The driver, over the game's content with the fixtures of <c>tests/content</c> laid on top.</summary>
public sealed partial class TestGame(DriverOptions options) : GameDriver(options)
{
    public static string RepositoryRoot { get; } = Path.GetDirectoryName(GameContent.Folder)!;

    /// <summary>Loaded once for all tests; assets never change.</summary>
    public static ContentCatalog Content { get; } = new(
        [GameContent.Folder, Path.Combine(RepositoryRoot, "tests", "content")],
        [.. GameContent.Assemblies, typeof(TestGame).Assembly]);

    /// <summary>A fresh installation that goes through the real start-up. Vary it with <c>with</c>.</summary>
    public static DriverOptions Options => new(Content);

    /// <summary>A launch with all its stand-ins and no scene.</summary>
    public static TestGame Empty(Action<EngineHost>? prepare = null) =>
        new(Options with { StartScene = null, Prepare = prepare });
}
