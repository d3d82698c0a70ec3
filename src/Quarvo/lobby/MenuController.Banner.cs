using Quarvo.Platform;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    private SliderRotator? slider;

    /// <summary>The banner under the mode choice.</summary>
    public SliderRotator banner => slider ??= SliderRotator.Standard(Host.Preferences);

    /// <summary>A click on the banner acts on the slide on show.</summary>
    public void OpenBanner()
    {
        if (banner.Shown is not { } slide) return;
        switch (slide.type)
        {
            case SliderType.Link:
                PlayAudio(Services.SoundType.Click);
                // Only an http(s) address was ever put on a slide; check again, a slide list may come from elsewhere.
                if (MenuLinks.WebAddress(slide.url) is { } address) Host.Device.OpenUrl(address);
                else Log.Error("The banner's link is not a web address; nothing was opened.");
                break;
            case SliderType.Shop:
                OpenShop(0);
                break;
            case SliderType.Casino:
                OpenCasino();
                break;
        }
    }

    protected override void Update() => UpdateBanner();

    // The banner turns only while it is on the first screen, under nothing else.
    private void UpdateBanner() =>
        banner.Update(panelGameMode.shown && !panelLobby.shown && !panelOptions.shown && !panelRewards.shown && !panelCasino.shown && !panelShop.shown, Clock.Time);
}
