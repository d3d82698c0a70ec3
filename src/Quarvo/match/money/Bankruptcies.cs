using System.Collections;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>A participant who cannot pay goes out: its cash and tiles go to the creditor, or back to the bank.</summary>
public sealed class Bankruptcies
{
    private readonly GameController engine;

    // Bankruptcies whose cash and tiles are still on their way to the creditor.
    private int handingOver;

    public Bankruptcies(GameController engine) => this.engine = engine;

    /// <summary>True while a bankrupt's cash and tiles are being handed over; the match does not end meanwhile.</summary>
    public bool HandingOver => handingOver > 0;

    /// <summary>Puts the participant out, to <paramref name="payingTo"/> (0: the bank).</summary>
    public void Start(int playerId, int payingTo) => engine.StartRoutine(Bankrupt(playerId, payingTo));

    private IEnumerator Bankrupt(int playerId, int payingTo)
    {
        var player = engine.Participant(playerId);
        if (player == null || player.status == PlayerStatusEnum.Bankrupt) yield break;
        handingOver++;
        try
        {
            yield return HandOver(player, payingTo);
        }
        finally
        {
            handingOver--;
        }
        if (player == engine.Me()) engine.EndMatch(won: false);
        else engine.StartRoutine(CheckIfWonBecauseAlone());
    }

    private IEnumerator HandOver(PlayerBasic player, int payingTo)
    {
        player.doublesInRow = 0;
        var creditor = payingTo != 0 ? engine.Participant(payingTo) : null;
        player.status = PlayerStatusEnum.Bankrupt;
        engine.events.Raise(new BankruptEvent(player.id, creditor?.id ?? 0));
        engine.notices.OnBankruptcyStarted(player);
        yield return new WaitForSeconds(2f);
        var cash = player.money;
        if (cash > 0)
        {
            // The bankrupt's cash leaves it first so that the creditor's credit pays off that charge.
            engine.money.Move(player, -cash, creditor?.id ?? 0, "bankrupt");
            if (creditor != null) engine.money.Change(cash, creditor.id, 0, "bankrupt");
        }
        engine.notices.OnBankruptcyAnnounced();
        var holdings = engine.currentGame!.tiles.Where(t => t.owner == player.id).ToList();
        // Going back to the bank, every building comes down at once first, so no set stands unevenly
        // built while its tiles are handed back one by one, and the bank never holds a tile with a level.
        if (creditor == null) Demolish(holdings);
        foreach (var tile in holdings)
        {
            if (creditor != null) engine.GiveTile(tile, creditor.id, "bankrupt");
            else BackToBank(tile, "bankrupt");
            yield return new WaitForSeconds(0.4f);
        }
        yield return new WaitForSeconds(1f);
        if (creditor != null) creditor.freeJailCards += player.freeJailCards;
        player.freeJailCards = 0;
        player.chip?.Destroy();
    }

    /// <summary>Takes every building off <paramref name="tiles"/> at once, before any of them goes back to the bank.</summary>
    internal static void Demolish(IEnumerable<Tile> tiles)
    {
        foreach (var tile in tiles.Where(t => t.buildings > 0 || t.ownLevel != 0))
        {
            tile.controller?.DestroyAllBuildings();
            tile.ownLevel = 0;
            tile.buildings = 0;
        }
    }

    /// <summary>Hands <paramref name="tile"/>, already without buildings, back to the bank bare: no level, no mortgage.</summary>
    internal void BackToBank(Tile tile, string reason)
    {
        // Handing back a tile re-levels the ones still held (a station's level counts stations).
        tile.ownLevel = 0;
        tile.mortgaged = false;
        engine.GiveTile(tile, 0, reason);
        tile.controller?.RefreshData();
    }

    /// <summary>When the local human is the last one playing, the winning panel shows after 2 s.</summary>
    public IEnumerator CheckIfWonBecauseAlone()
    {
        var playing = engine.currentGame?.players.Where(p => p.status == PlayerStatusEnum.Playing).ToList();
        if (playing is not { Count: 1 }) yield break;
        // At a network table there is no local seat: the last one standing ends the match for every peer.
        if (playing[0] != engine.Me() && engine.currentGame is not { isNetwork: true }) yield break;
        engine.notices.OnStandingsChanged();
        yield return new WaitForSeconds(2f);
        engine.EndMatch(won: true);
    }
}
