using System.Runtime.InteropServices;

namespace Quorvale.Engine;

/// <summary>
/// A lock held on the data folder itself, where the system has one. Unlike a lock on a file in it, deleting something
/// cannot take it away, and the system drops it with the process.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int NotWaiting = 4;

    private int descriptor;

    private FolderLock(int descriptor) => this.descriptor = descriptor;

    /// <summary>
    /// Takes the folder's lock. Where the system has none to take, there is nothing to take (and there a file that is
    /// open cannot be deleted, so the lock file is enough).
    /// </summary>
    /// <returns>False when another process holds it.</returns>
    /// <exception cref="IOException">The folder cannot be opened or locked.</exception>
    public static bool TryTake(string folder, out FolderLock? taken)
    {
        taken = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return true;
        }

        // Closed on starting another program, which would otherwise keep the lock after the game has gone.
        var closedOnExec = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;
        var descriptor = Open(folder, ReadOnly | closedOnExec);
        if (descriptor < 0)
        {
            throw new IOException($"The data folder {folder} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        }

        if (Flock(descriptor, Exclusive | NotWaiting) == 0)
        {
            taken = new FolderLock(descriptor);
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        if (error == (OperatingSystem.IsLinux() ? 11 : 35))
        {
            return false;
        }

        throw new IOException($"The data folder {folder} cannot be locked (error {error}).");
    }

    public void Dispose()
    {
        if (descriptor >= 0)
        {
            _ = Close(descriptor);
            descriptor = -1;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
