using Quarvo.Trading;

namespace Quarvo.Match;

/// <summary>One match in memory.</summary>
public sealed class Game
{
    /// <summary>All participants, at most 4, bankrupt and disconnected ones included; shuffled once at set-up, not the turn order.</summary>
    public List<PlayerBasic> players = new();

    /// <summary>The seed of the match's random streams (<see cref="MatchRandom"/>), kept in the saved match.</summary>
    public ulong seed;

    /// <summary>The 40 board tiles in catalogue order.</summary>
    public List<Tile> tiles = new();

    /// <summary>The turnOrder of the participant whose turn it is; −1 before the first turn.</summary>
    public int turn = -1;

    /// <summary>Kept in the record; nothing reads or writes it.</summary>
    public float turnStart;

    public bool isOnline;

    /// <summary>
    /// A match at a network table: people play it from several machines, each peer runs it on its own
    /// engine with no local seat, and it ends when one participant is left playing.
    /// </summary>
    public bool isNetwork;

    /// <summary>
    /// At a network table, the seat this window's person plays (0 elsewhere, and on a table's own
    /// engine that no window shows): which end card it sees and what it is paid. Never sent or compared.
    /// </summary>
    public int localSeat;

    /// <summary>Set to the number of participants when a saved match is restored; not read.</summary>
    public int maxPlayers;

    /// <summary>The trade offers of this match, in creation order.</summary>
    public List<TradingOffer> tradingOffers = new();
}
