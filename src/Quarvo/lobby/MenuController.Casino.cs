using Quarvo.Casino;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The casino over the menu.</summary>
    public readonly PanelState panelCasino = new();

    /// <summary>The casino's controller, made with its games the first time the casino opens in this menu.</summary>
    public CasinoMainController Casino => CasinoMainController.instance ?? Host.Create<CasinoMainController>();

    /// <summary>Opens the casino from its tile or the banner.</summary>
    public void OpenCasino()
    {
        if (panelCasino.shown) return;
        Casino.RefreshData();
        panelCasino.Show(Clock.Time);
        PlayAudio(SoundType.Click);
    }

    /// <summary>Closes the casino, unless a play is running.</summary>
    public void CloseCasino()
    {
        if (!panelCasino.shown) return;
        var casino = CasinoMainController.instance;
        if (casino is { Playing: true }) return;
        casino?.panelSlots.Hide();
        casino?.panelRoulette.Hide();
        panelCasino.Hide();
        PlayAudio(SoundType.GoBackOrClose);
    }

    /// <summary>Back, from the keys or a back control: the open game closes first, then the casino.</summary>
    public void CasinoBack()
    {
        var casino = CasinoMainController.instance;
        if (casino?.OpenGame != null) casino.CloseGame();
        else CloseCasino();
    }
}
