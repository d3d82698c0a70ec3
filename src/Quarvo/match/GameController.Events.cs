using Quarvo.Match.Events;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Every event of the match, money included, as a typed record. The interface, the simulator's
    /// lines and its rule checks listen here; nothing in the game depends on them.
    /// </summary>
    public readonly MatchEvents events = new();

    /// <summary>What happened, for whoever shows the match: the board's interface and camera listen here.</summary>
    public readonly MatchNotices notices = new();

    /// <summary>Where the bots and the auction hand in moves while a board is loaded; null otherwise.</summary>
    public IMoveDesk? moves;

    /// <summary>True once the current match has ended, won or lost; it ends once.</summary>
    public bool matchOver;

    /// <summary>
    /// Ends the match for the local human, won or lost: the record's last line, then the end notice.
    /// A match ends once, whichever way asks first.
    /// </summary>
    public void EndMatch(bool won)
    {
        if (matchOver || currentGame == null) return;
        matchOver = true;
        gameStarted = false;
        events.Raise(new EndEvent(won ? "win" : "loss", turnsPlayed));
        if (won) notices.OnMatchWon();
        else notices.OnMatchLost();
    }

    /// <summary>
    /// Gives <paramref name="tile"/> to <paramref name="owner"/> (0: the bank) through its view, which
    /// animates the owner label, or directly when it has none; <paramref name="reason"/> goes into
    /// the match's event record.
    /// </summary>
    public void GiveTile(Tile tile, int owner, string reason)
    {
        tile.OwnerReason = reason;
        if (tile.controller != null) tile.controller.ChangeOwner(owner);
        else tile.owner = owner;
    }

    /// <summary>Called by a tile when its owner is set.</summary>
    internal void OwnerChanged(Tile tile, int from, int to, string reason)
    {
        if (from != to) events.Raise(new OwnerEvent(tile.id, from, to, reason));
    }
}
