using Quarvo.Services.Ads;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>Whether rewards come after a tip break in this run.</summary>
    public bool ShowBreaks => AdsController.instance?.show ?? BreakOption.IsOn(Host.Preferences);

    /// <summary>The command line keeps breaks off for this run: the options' switch cannot turn them on.</summary>
    public bool BreaksLocked => AdsController.instance?.forcedOff ?? false;

    /// <summary>The options' tip-break switch: flips the stored choice and follows it.</summary>
    public void ToggleBreaks()
    {
        if (BreaksLocked) return;
        AdsController.instance?.ToggleSetting();
        PlayAudio(Services.SoundType.Click);
    }
}
