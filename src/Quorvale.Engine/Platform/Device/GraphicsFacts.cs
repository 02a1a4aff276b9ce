namespace Quorvale.Engine;

/// <summary>The display and the graphics processor. The defaults describe a launch without a window.</summary>
public sealed record GraphicsFacts
{
    public int DisplayWidth { get; init; }

    public int DisplayHeight { get; init; }

    public int RefreshRate { get; init; } = 60;

    public float DotsPerInch { get; init; } = 96;

    public string DeviceName { get; init; } = "None";

    public string Api { get; init; } = "None";

    public string Version { get; init; } = "None";

    /// <summary>0 when the driver does not tell.</summary>
    public int MemoryMegabytes { get; init; }

    public bool IsMultiThreaded { get; init; }

    /// <summary>The shading language's version times ten.</summary>
    public int ShaderLevel { get; init; }

    public int MaxTextureSize { get; init; }

    public bool Supports3DTextures { get; init; }

    public bool SupportsComputeShaders { get; init; }

    public bool SupportsInstancing { get; init; }
}
