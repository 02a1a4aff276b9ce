namespace Quorvale.Engine;

/// <summary>The machine and its operating system.</summary>
public sealed record HardwareFacts(
    string Model,
    string OperatingSystem,
    int MemoryMegabytes,
    string ProcessorName,
    int ProcessorCount,
    int ProcessorMegahertz);
