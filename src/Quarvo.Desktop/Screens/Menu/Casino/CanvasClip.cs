using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>Limits drawing to a canvas rectangle: the reels' windows show only what lies inside them.</summary>
internal static class CanvasClip
{
    // The UI is drawn scaled from the window's top-left corner, so a canvas rectangle maps by the scale alone.
    public static void Begin(Rectangle area)
    {
        float scale = UiSpace.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale;
        Raylib.BeginScissorMode((int)MathF.Floor(area.X * scale), (int)MathF.Floor(area.Y * scale),
            (int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
    }

    public static void End() => Raylib.EndScissorMode();
}
