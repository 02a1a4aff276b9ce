/*
 * Gathers display, graphics, memory and processor facts into a new dictionary on each call. Most
 * come straight from Device, but the processor name goes through AndroidHelper, which keeps the
 * first non-empty answer.
 */
namespace VLMA.Utility;

/// <summary>The hardware facts from which the back end chooses a graphics quality.</summary>
public static class DeviceInfoUtils
{
    /// <summary>
    /// Gives "Null" when the platform has no name to offer, and an empty text when asking throws.
    /// The empty text does not count as an answer, so the next call asks again.
    /// </summary>
    public static string GetCPUName() => AndroidHelper.GetCPUInfo();

    /// <summary>The facts in the order in which they are sent.</summary>
    public static Dictionary<string, object> GetDeviceInfoDict()
    {
        var hardware = Device.Hardware;
        var graphics = Device.Graphics;
        // Entries are enumerated in the order added as long as none is removed, so keep these
        // lines in order.
        return new Dictionary<string, object>
        {
            ["resolution"] = $"{graphics.DisplayWidth} x {graphics.DisplayHeight} @ {graphics.RefreshRate}Hz",
            ["dpi"] = graphics.DotsPerInch,
            ["device_model"] = hardware.Model,
            ["system_memory_size"] = hardware.MemoryMegabytes,
            ["graphics_device_name"] = graphics.DeviceName,
            ["graphics_device_type"] = graphics.Api,
            ["graphics_device_version"] = graphics.Version,
            ["graphics_memory_size"] = graphics.MemoryMegabytes,
            ["graphics_multi_threaded"] = graphics.IsMultiThreaded,
            ["graphics_shaderLevel"] = graphics.ShaderLevel,
            ["max_texture_size"] = graphics.MaxTextureSize,
            ["supports_3d_textures"] = graphics.Supports3DTextures,
            ["supports_computeShaders"] = graphics.SupportsComputeShaders,
            ["supports_instancing"] = graphics.SupportsInstancing,
            ["processor_count"] = hardware.ProcessorCount,
            ["processor_frequency"] = hardware.ProcessorMegahertz,
            ["processor_type"] = GetCPUName(),
        };
    }
}
