/*
 * Collects the desktop's system, memory and processor facts from the runtime and from
 * /proc/cpuinfo, with a fallback for each processor fact that cannot be read.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorvale.StandIns;

/// <summary>Reads the desktop's hardware facts. None of them names the machine or its user.</summary>
internal static class ThisMachine
{
    public static HardwareFacts ReadHardware()
    {
        var architecture = RuntimeInformation.OSArchitecture.ToString();
        // A failed parse, also of null, leaves 0, so an unknown clock speed is reported as 0 MHz.
        double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out var megahertz);
        return new HardwareFacts(
            Model: $"Desktop {architecture}",
            OperatingSystem: RuntimeInformation.OSDescription,
            MemoryMegabytes: (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            ProcessorName: ProcessorFact("model name") ?? architecture,
            ProcessorCount: Environment.ProcessorCount,
            ProcessorMegahertz: (int)megahertz);
    }

    // Only Linux has this file; elsewhere the facts stay unknown.
    private static string? ProcessorFact(string name)
    {
        try
        {
            // Splits at the first colon alone, so a value may hold colons itself. The first
            // processor's line wins, and reading stops there.
            return File.ReadLines("/proc/cpuinfo")
                .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
                .FirstOrDefault(fact => fact.Length == 2 && fact[0] == name)?[1];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file ends here too, since its exception is an IOException.
            return null;
        }
    }
}
