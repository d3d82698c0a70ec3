using System.Runtime.InteropServices;

namespace Quarvo.Desktop.App;

/// <summary>
/// Keeps the C heap, which the graphics driver allocates from (a software driver's textures and
/// compiled shaders among it), giving freed memory back. By default glibc raises its thresholds
/// as large blocks come and go, and then keeps tens of MB that were freed long ago.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    /// <summary>Fixes glibc's trim and mmap thresholds at their first values; elsewhere does nothing.</summary>
    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(TrimThreshold, Threshold);
            mallopt(MmapThreshold, Threshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
