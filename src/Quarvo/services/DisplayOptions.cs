using Quarvo.Platform;

namespace Quarvo.Services;

/// <summary>
/// The window's display choice kept in the preferences store beside the profile: whether the game
/// fills the whole screen. The menu's and the match's options and the F11 key flip it; the window
/// follows it, from the next start on too.
/// </summary>
public static class DisplayOptions
{
    /// <summary>Preferences key of the choice: integer 1 for the whole screen, 0 or absent for a window.</summary>
    public const string FullscreenKey = "FULLSCREEN";

    /// <summary>Whether the game is to fill the whole screen.</summary>
    public static bool Fullscreen(IPreferences preferences) => preferences.GetInt(FullscreenKey, 0) == 1;

    /// <summary>Flips the choice, keeps it at once (it survives the program being killed) and returns the new one.</summary>
    public static bool ToggleFullscreen(IPreferences preferences)
    {
        bool on = !Fullscreen(preferences);
        preferences.SetInt(FullscreenKey, on ? 1 : 0);
        preferences.Save();
        Speaker.instance?.PlayAudio(SoundType.Click);
        return on;
    }
}
