using Quarvo.Profile;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Rebuilds a saved match on the board and hands out its next turn (see <see cref="MatchSetUp.RestoreSavedMatch"/>);
    /// the stored copy is consumed.
    /// </summary>
    public void RestoreSavedMatch(SavedGame saved) => setUp.RestoreSavedMatch(saved);
}
