using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>Tunes the C library's allocator, on the systems that have the knobs, for a software renderer.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Such a renderer takes and frees megabytes in every frame. Left alone, the allocator hands them back to the
    /// kernel each time, and faulting them in again can cost more than the drawing.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "mallopt", out nint address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 32 * Megabyte);
            setOption(MapThreshold, 2 * Megabyte);
        }
    }
}
