using Quarvo.Platform;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>
/// Keeps the window filling the screen, or not, as the stored choice says, whichever screen is
/// shown: from the first frame on, so a choice made in an earlier run holds. F11 flips the choice
/// as the options' switch does. The whole screen is taken borderless at the screen's own
/// resolution, so going in and out changes no display mode.
/// </summary>
public sealed class FullscreenWindow
{
    private bool filling;

    /// <summary>Reads F11 and brings the window in line with the choice in <paramref name="preferences"/>; once per frame, before measuring the window.</summary>
    public void Poll(IPreferences preferences)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) DisplayOptions.ToggleFullscreen(preferences);
        bool wanted = DisplayOptions.Fullscreen(preferences);
        if (wanted == filling) return;
        Raylib.ToggleBorderlessWindowed();
        filling = wanted;
        int monitor = Raylib.GetCurrentMonitor();
        Log.Info(wanted ? $"the window fills the screen ({Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)})" : "the window is a window again");
    }
}
