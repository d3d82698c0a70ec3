using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The profile screen over the menu.</summary>
    public readonly PanelState panelProfile = new();

    /// <summary>What the profile screen shows; filled each time it opens.</summary>
    public readonly Profile profile = new();

    /// <summary>Opens the profile screen with the profile's figures as they are now.</summary>
    public void ShowProfile()
    {
        if (panelProfile.shown) return;
        profile.RefreshData();
        panelProfile.Show(Clock.Time);
        PlayAudio(SoundType.Click);
    }

    /// <summary>Closes the profile screen, back to the menu.</summary>
    public void CloseProfile()
    {
        if (!panelProfile.shown) return;
        panelProfile.Hide();
        PlayAudio(SoundType.GoBackOrClose);
    }
}
