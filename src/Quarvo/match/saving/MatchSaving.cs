using Quarvo.Profile;
using Quarvo.Trading;

namespace Quarvo.Match;

/// <summary>
/// The running match as a saved-match record: taken at the start of every turn, and stored when the
/// match is worth continuing, as it is once the turn is settled or else as the turn began.
/// </summary>
public sealed class MatchSaving
{
    private readonly GameController engine;

    // The match as it stood when the current turn began, before anything of the turn happened.
    private SavedGame? turnStartSnapshot;

    public MatchSaving(GameController engine) => this.engine = engine;

    /// <summary>The running match as a saved-match record: every participant with the tiles it owns, and where its random streams stand.</summary>
    public SavedGame Record(bool turnFinished)
    {
        var game = engine.currentGame!;
        var saved = new SavedGame
        {
            map = Core.Player.scenario,
            turn = game.turn,
            seed = game.seed,
            turnFinished = turnFinished,
            streams = engine.Streams.Positions(),
        };
        foreach (var p in game.players)
        {
            saved.players.Add(new SavedGamePlayer
            {
                id = p.id,
                name = p.nickname,
                money = p.money,
                avatar = p.avatar,
                skin = p.skin,
                index = p.index,
                turnOrder = p.turnOrder,
                onTile = p.onTile,
                bot = p.bot,
                difficulty = p.difficulty,
                assignedColor = p.assignedColor,
                turnsInJail = p.turnsInJail,
                freeJailCards = p.freeJailCards,
                doublesInRow = p.doublesInRow,
                status = (int)p.status,
                properties = game.tiles.Where(t => t.owner == p.id).Select(t => new SavedGameProperty
                {
                    id = t.id,
                    ownLevel = t.ownLevel,
                    mortgaged = t.mortgaged,
                    visits = t.visits,
                    earnings = t.earnings,
                    buildings = t.buildings,
                }).ToList(),
            });
        }
        return saved;
    }

    /// <summary>Called as a turn begins, so a save taken in the middle of it can replay it from there.</summary>
    public void SnapshotTurnStart() => turnStartSnapshot = engine.currentGame is { isOnline: false } or { isNetwork: true } ? Record(turnFinished: false) : null;

    /// <summary>
    /// The record a save would store now: the match as it is once the turn's move is done and
    /// settled, else the turn's start; null when no turn has begun.
    /// </summary>
    public SavedGame? Continuable() => engine.turnDone && AtQuietPoint() ? Record(turnFinished: true) : turnStartSnapshot;

    /// <summary>
    /// Saves the running match if it is worth continuing: offline, started, with the local player and
    /// at least one other still playing and some money on the table. Once the turn's move is done and
    /// settled it stores the match as it is; before that, or while anything of the turn is still
    /// under way (a pawn walking, a debt, a landing panel, an auction, a trade awaiting its answer),
    /// it stores the turn's start, which the restore replays.
    /// </summary>
    public void Save(bool force)
    {
        var game = engine.currentGame;
        if (game == null || game.isOnline || game.players.Count <= 1 || game.tiles == null) return;
        if (game.players.Sum(p => p.money) == 0 || !engine.gameStarted) return;
        if (engine.Me() is not { status: PlayerStatusEnum.Playing } || game.players.Count(p => p.status == PlayerStatusEnum.Playing) < 2) return;
        if (Continuable() is { } record) Core.SaveGame(record, force);
    }

    // Nothing of the turn is half done: a save of the match as it is loses nothing.
    private bool AtQuietPoint()
    {
        var game = engine.currentGame!;
        if (game.players.Any(p => p.chip is { moving: true }) || engine.pendingDebt || engine.settlement.Running) return false;
        if (game.tradingOffers.Any(o => o.status is TradingStatus.Sended or TradingStatus.CounterOffering)) return false;
        if (engine.notices.view is { TurnPanelOpen: true }) return false;
        // New dice after a double mean another roll of this turn is to come.
        return engine.dice1 == null;
    }
}
