using Quarvo.Match.Actions;

namespace Quarvo.Match;

/// <summary>
/// Where the engine's own drivers (the bots, the auction's bidding) hand in a participant's move, to
/// be applied at the next step like every other; the board's action layer answers it while loaded.
/// </summary>
public interface IMoveDesk
{
    void Submit(MatchAction action);
}
