using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The game fills the whole screen, as the options' switch shows it.</summary>
    public bool Fullscreen => DisplayOptions.Fullscreen(Host.Preferences);

    /// <summary>Switches between filling the screen and a window; the choice is kept for the next start.</summary>
    public void ToggleFullscreen() => DisplayOptions.ToggleFullscreen(Host.Preferences);
}
