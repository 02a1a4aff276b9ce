namespace Quorvale.Engine;

/// <summary>Everything that a launch takes from the world around it.</summary>
public sealed class EngineHost
{
    public required ContentCatalog Content { get; init; }

    /// <summary>The wall clock and the time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The same seed and the same input give the same run.</summary>
    public int Seed { get; init; }

    public BuildSettings Settings { get; init; } = new();

    /// <summary>Where saves and logs live; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    public ServiceSet Services { get; init; } = new();

    public TextWriter Errors { get; init; } = Console.Error;
}
