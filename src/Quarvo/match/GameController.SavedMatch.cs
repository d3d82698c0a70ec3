using Quarvo.Profile;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The running match as a saved-match record, and when it is stored.</summary>
    public MatchSaving saving => savingDesk ??= new MatchSaving(this);

    private MatchSaving? savingDesk;

    /// <summary>The running match as a saved-match record: every participant with the tiles it owns.</summary>
    public SavedGame MapGameData() => saving.Record(turnDone);

    /// <summary>Saves the running match if it is worth continuing (see <see cref="MatchSaving.Save"/>).</summary>
    public void SaveCurrentGame(bool force = false) => saving.Save(force);
}
