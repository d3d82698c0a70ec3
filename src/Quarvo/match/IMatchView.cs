namespace Quarvo.Match;

/// <summary>
/// What the engine may ask of the board's interface while one is attached. Kept to what the
/// engine's own decisions need; everything else it announces through <see cref="MatchNotices"/>.
/// </summary>
public interface IMatchView
{
    /// <summary>
    /// A panel of the landing or of a bankruptcy is open (purchase, auction, rent, tax, a card, the
    /// jail notice, the bankruptcy notice): the turn is half done, so it is no point to save at.
    /// </summary>
    bool TurnPanelOpen { get; }
}
