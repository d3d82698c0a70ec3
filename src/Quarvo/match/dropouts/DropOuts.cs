using System.Collections;
using Quarvo.Bots;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>
/// The drop-outs of an online match's opponents: now and then one leaves, after its own turn; its
/// tiles return to the bank, a turn of its that began meanwhile is taken away, and the next round
/// may drop another. Every draw comes from the match's drop-out stream.
/// </summary>
public sealed class DropOuts
{
    /// <summary>Out of 1000: a round drops someone when its draw is below this.</summary>
    public const int Chance = 50;

    /// <summary>Whole game seconds a round waits before choosing, both ends included.</summary>
    public const int FirstWaitMin = 40, FirstWaitMax = 299;

    /// <summary>Whole game seconds waited after the chosen opponent's turn, both ends included.</summary>
    public const int AfterTurnMin = 2, AfterTurnMax = 9;

    /// <summary>Game seconds between two looks at whether the chosen opponent is still on turn.</summary>
    public const float OnTurnPoll = 2.5f;

    private readonly GameController engine;

    public DropOuts(GameController engine) => this.engine = engine;

    /// <summary>The participant the running round has chosen, or null.</summary>
    public PlayerBasic? chosen;

    private RandomSource Draws => engine.Streams.DropOuts;

    /// <summary>One round, then the next after a drop-out while others remain; ends at once offline or when its draw says so.</summary>
    public IEnumerator Round()
    {
        var game = engine.currentGame;
        if (game is not { isOnline: true, isNetwork: false }) yield break;
        if (Draws.Range(0, 1000) >= Chance) yield break;
        yield return new WaitForSeconds(Draws.Range(FirstWaitMin, FirstWaitMax + 1));
        if (engine.currentGame != game) yield break;
        var candidates = game.players.Where(p => p.id != Core.Player.id).ToList();
        if (candidates.Count == 0) yield break;
        var opponent = chosen = candidates[Draws.Range(0, candidates.Count)];
        while (engine.currentGame == game && engine.currentPlayer == opponent) yield return new WaitForSeconds(OnTurnPoll);
        yield return new WaitForSeconds(Draws.Range(AfterTurnMin, AfterTurnMax + 1));
        if (engine.currentGame != game)
        {
            chosen = null;
            yield break;
        }
        Drop(opponent);
        if (engine.currentPlayer == opponent) yield return TakeTurnAway(opponent);
        if (engine.currentGame != game) yield break;
        opponent.chip?.Destroy();
        chosen = null;
        if (candidates.Count > 1) engine.StartRoutine(Round());
        engine.StartRoutine(engine.CheckIfGameWonBecauseAlone());
    }

    /// <summary>
    /// Ends the turn of <paramref name="opponent"/>, just dropped: its driver stops, the walking pawn
    /// is waited for, every panel of the turn closes without its follow-ups, and the next participant plays.
    /// </summary>
    public IEnumerator TakeTurnAway(PlayerBasic opponent)
    {
        var game = engine.currentGame;
        IAController.instance?.StopTurnByDisconnection();
        while (engine.currentGame == game && engine.currentPlayer?.chip is { moving: true }) yield return new WaitForSeconds(1f);
        if (engine.currentGame != game || engine.currentPlayer != opponent) yield break;
        // The landing may have asked the driver for more while the pawn walked.
        IAController.instance?.StopTurnByDisconnection();
        engine.notices.OnTurnTakenAway(opponent);
        engine.NextTurn();
    }

    /// <summary>Marks <paramref name="opponent"/> out and gives every tile it owns back to the bank, as a bankruptcy to the bank does; its cash stays.</summary>
    public void Drop(PlayerBasic opponent)
    {
        opponent.status = PlayerStatusEnum.Disconnected;
        opponent.doublesInRow = 0;
        opponent.freeJailCards = 0;
        engine.events.Raise(new DropOutEvent(opponent.id));
        var holdings = engine.currentGame!.tiles.Where(t => t.owner == opponent.id).ToList();
        Bankruptcies.Demolish(holdings);
        foreach (var tile in holdings) engine.bankruptcies.BackToBank(tile, "dropOut");
        // An offer from or to it can no longer be answered.
        foreach (var offer in engine.currentGame.tradingOffers.Where(o => (o.player1ID == opponent.id || o.player2ID == opponent.id)
                     && o.status is Trading.TradingStatus.Created or Trading.TradingStatus.Sended or Trading.TradingStatus.CounterOffering).ToList())
            engine.SetTradeStatus(offer, Trading.TradingStatus.Canceled);
        engine.notices.OnStandingsChanged();
    }
}
