using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>
/// Sends the graphics library's own messages through the game's log, at the matching level, so the
/// console and the log file carry one kind of line instead of the library's raw output.
/// </summary>
public static unsafe class RaylibTraceLog
{
    /// <summary>Call before the window opens; messages below <paramref name="least"/> are dropped by the library itself.</summary>
    public static void Install(TraceLogLevel least)
    {
        Raylib.SetTraceLogLevel(least);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>The game's level for a level of the library.</summary>
    public static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        >= TraceLogLevel.Error => LogLevel.Error,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        // An exception must not unwind into the native caller.
        try
        {
            Log.Write(LevelOf((TraceLogLevel)level), "graphics: " + Logging.GetLogMessage((nint)format, (nint)args));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Write(LevelOf((TraceLogLevel)level), "graphics: " + Marshal.PtrToStringUTF8((nint)format));
        }
    }
}
