using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>The installation that a <see cref="GameDriver"/> plays.</summary>
public sealed record DriverOptions(ContentCatalog Content)
{
    public int Seed { get; init; } = 1;

    public BuildSettings Settings { get; init; } = new();

    /// <summary>Where the stand-ins find their files and leave their log; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What is stored before the first launch; null is a fresh installation.</summary>
    public PreferenceStore? Store { get; init; }

    /// <summary>The scene that each launch opens; null leaves the engine empty.</summary>
    public string? StartScene { get; init; } = GameContent.StartScene;

    /// <summary>Runs before each launch, with the stand-ins installed, to adjust or replace them.</summary>
    public Action<EngineHost>? Prepare { get; init; }
}
