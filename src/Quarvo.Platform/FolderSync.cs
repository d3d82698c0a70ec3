using System.Runtime.InteropServices;

namespace Quarvo.Platform;

/// <summary>
/// Makes a file's new name in a folder durable: a rename lives in the folder's own entry, which
/// reaches the disk only when the folder itself is flushed.
/// </summary>
public static class FolderSync
{
    // A folder opens read-only like a file; the flag that insists on a folder differs between machines.
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/> to disk; a system that cannot is logged, not thrown.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            Log.Error($"could not open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
            return;
        }
        try
        {
            if (Fsync(handle) != 0) Log.Error($"flushing the folder {folder} failed (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
