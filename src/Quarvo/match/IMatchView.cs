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

    /// <summary>The debt panel is open: a debt of the local human is being settled.</summary>
    bool DebtPanelOpen { get; }

    /// <summary>The participant the trade being composed or answered is with, or 0.</summary>
    int TradePartnerId { get; }
}
