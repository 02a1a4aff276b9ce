using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>Tunes the C library's allocator, on the systems that have the knobs, for a software renderer.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    private static delegate* unmanaged<nuint, int> giveBack;
    private static int collections;

    /// <summary>
    /// Such a renderer takes and frees megabytes in every frame. Left alone, the allocator hands them back to the
    /// kernel each time, and faulting them in again can cost more than the drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "mallopt", out nint address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 32 * Megabyte);
            setOption(MapThreshold, 2 * Megabyte);
            giveBack = NativeLibrary.TryGetExport(library, "malloc_trim", out address)
                ? (delegate* unmanaged<nuint, int>)address
                : null;
            collections = GC.CollectionCount(GC.MaxGeneration);
        }
    }

    /// <summary>
    /// Hands back what was kept once the collector has been through its oldest generation, which the game asks for
    /// behind its loading screens. A restaurant that was left has freed its textures and buffers by then, tens of
    /// megabytes that would otherwise wait for the next restaurant; the frames after a trip fault in the little that
    /// they need again.
    /// </summary>
    public static void FollowCollector()
    {
        var now = GC.CollectionCount(GC.MaxGeneration);
        if (now != collections && giveBack != null)
        {
            collections = now;
            _ = giveBack(0);
        }
    }
}
