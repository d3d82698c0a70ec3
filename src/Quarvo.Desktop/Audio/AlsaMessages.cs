using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quarvo.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library quiet while the device is being looked for: on a machine with no
/// sound card it would print a screen of messages about every device it tried, and the game
/// already says in one line that it runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="action"/> with the library's messages muted, then unmutes them.</summary>
    public static T Muted<T>(Func<T> action)
    {
        var muted = OperatingSystem.IsLinux() && TrySetHandler(&Ignore);
        try
        {
            return action();
        }
        finally
        {
            if (muted) TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        try
        {
            snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing to keep quiet.
            return false;
        }
    }

    // The library's handler also takes printf-style arguments after these; a handler that reads none is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [DllImport(Library)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
