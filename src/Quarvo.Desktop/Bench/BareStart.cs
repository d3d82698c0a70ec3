using Raylib_cs;

namespace Quarvo.Desktop.Bench;

/// <summary>
/// The start-up floor: a window opened as the game opens its own, one frame with a line of text
/// presented, the marker printed, and closed again.
/// </summary>
public static class BareStart
{
    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(App.DesktopApp.WindowFlags);
        Raylib.InitWindow(width, height, "Quarvo bare start");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("a bare window", 24, 24, 24, Color.RayWhite);
        Raylib.EndDrawing();
        FirstFrameMarker.Print();
        FirstFrameMarker.PrintPeakMemory();
        Raylib.CloseWindow();
        return 0;
    }
}
