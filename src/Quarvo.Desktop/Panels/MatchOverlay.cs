using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Match;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The match's 2D panels over the board: the turn-order card and the game-speed pills. It adds
/// them to the board screen's widgets once; <see cref="Refresh"/>, called once per frame after the
/// game's frame, copies the rules' state into them. It never changes game state itself (only the
/// pills' clicks call the rules' operation), and with no match running everything stays hidden.
/// </summary>
public sealed class MatchOverlay
{
    public MatchOverlay(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        TurnOrder = ui.Add(new TurnOrderPanel());
        Speed = ui.Add(new SpeedControls());
    }

    public TurnOrderPanel TurnOrder { get; }

    public SpeedControls Speed { get; }

    /// <summary>Syncs every panel from the current match, if any.</summary>
    public void Refresh()
    {
        TurnOrder.Refresh(PlayersOrderingController.instance, Inputs.instance);
        Speed.Refresh(GameSpeedUtility.instance, GameController.instance?.currentGame);
    }
}
