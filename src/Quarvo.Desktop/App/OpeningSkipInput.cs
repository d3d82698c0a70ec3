using Quarvo.Match.Actions;
using Quarvo.Presentation;

namespace Quarvo.Desktop.App;

/// <summary>
/// Lets the player skip a new match's opening presentation to the turn-order roll: while the rules
/// say it may be skipped, a click on the board, Space or Escape submits the local seat's skip, and
/// the input goes no further (a click shows no tile card, Escape opens no options). With the options
/// open over the opening, Escape closes them first, as it always does.
/// </summary>
public static class OpeningSkipInput
{
    /// <summary>The opening can be skipped now.</summary>
    public static bool Open => CameraController.instance is { CanSkipOpening: true } && InterfaceController.instance is not { panelOptions.shown: true };

    /// <summary>Submits the skip when <paramref name="asked"/> and the opening can be skipped; returns whether it took the input.</summary>
    public static bool Take(bool asked)
    {
        if (!asked || !Open) return false;
        MatchActions.ForLocalSeat(p => new SkipOpening(p));
        return true;
    }
}
