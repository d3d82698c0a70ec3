using Quarvo.Bots;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Match;

/// <summary>
/// The turns of a match: who plays next, the throw of the two dice, and what a throw leads to
/// (a move, jail for a third double, the fine of a last turn in jail).
/// </summary>
public sealed class TurnCycle
{
    private readonly GameController engine;

    public TurnCycle(GameController engine) => this.engine = engine;

    /// <summary>The two dice of the current throw, or null.</summary>
    public DiceThrowing? dice1;
    public DiceThrowing? dice2;

    /// <summary>Whether dice are thrown by physics (the window) or draw their faces (the simulator).</summary>
    public bool physicalDice = true;

    /// <summary>When set, the dice show these faces: a test fixes a throw with it.</summary>
    public Func<(int, int)>? forcedThrow;

    /// <summary>Turns handed over in this match.</summary>
    public int turnsPlayed;

    private bool diceReported1;
    private bool diceReported2;

    // Whether the throw controls showed at the last look, so hiding them holds the throw countdown.
    private bool throwControlsShown;

    /// <summary>
    /// Ends the match or hands the turn to the next Playing participant by turn order; ignored until
    /// the match has started.
    /// </summary>
    public void NextTurn()
    {
        var game = engine.currentGame;
        if (!engine.gameStarted || game == null) return;
        foreach (var player in game.players) Core.RefreshOwnerCardLevels(player.id);
        foreach (var tile in game.tiles.Where(t => t.owner != 0)) tile.controller?.ShowOwnerLabelAtOnce();
        var me = engine.Me();
        // A match that is over ends when the last hand-over is done: the bankruptcy itself ends it then.
        if (me != null && engine.HandingOver && (me.status != PlayerStatusEnum.Playing || game.players.Count(p => p.status == PlayerStatusEnum.Playing) == 1))
            return;
        if (game.isNetwork)
        {
            if (engine.HandingOver && game.players.Count(p => p.status == PlayerStatusEnum.Playing) <= 1) return;
            if (game.players.Count(p => p.status == PlayerStatusEnum.Playing) <= 1)
            {
                engine.EndMatch(won: false);
                return;
            }
        }
        else if (me == null || me.status != PlayerStatusEnum.Playing)
        {
            engine.EndMatch(won: false);
            return;
        }
        if (game.players.Count(p => p.status == PlayerStatusEnum.Playing) == 1)
        {
            engine.EndMatch(won: true);
            return;
        }
        engine.timers?.FinishTimer();
        PlayerBasic next;
        do
        {
            game.turn++;
            if (game.turn >= game.players.Count) game.turn = 0;
            next = game.players.First(p => p.turnOrder == game.turn);
        } while (next.status != PlayerStatusEnum.Playing);
        engine.tempAuctionRestrictor = new List<int>();
        engine.currentPlayer = next;
        next.doublesInRow = 0;
        engine.ignoreStartReward = false;
        engine.saving.SnapshotTurnStart();
        turnsPlayed++;
        engine.events.Raise(new TurnEvent(next.id, next.turnOrder, game.players.Select(p => new CashLine(p.id, p.money)).ToArray()));
        engine.notices.OnTurnBegan(next);
        if (next.turnsInJail == 0) CreateDices();
        if (next == me) engine.notices.OnLocalTurnBegan();
        else if (next.bot) IAController.instance?.InitBotTurn();
        if (next.turnsInJail > 0) next.turnsInJail--;
        engine.notices.OnTurnReady(next);
        TurnStarted?.Invoke(next);
    }

    /// <summary>Raised when a participant's turn has started.</summary>
    public event Action<PlayerBasic>? TurnStarted;

    /// <summary>Prepares a throw: two fresh dice at the board's starting points, the turn banner, the throw control.</summary>
    public void CreateDices()
    {
        if (engine.currentPlayer is { } thrower) engine.timers?.InitTimer(thrower.id, TimerController.ThrowSeconds, TimerType.ThrowDice);
        RemoveDice();
        engine.notices.OnThrowPrepared();
        engine.dice1Result = 0;
        engine.dice2Result = 0;
        diceReported1 = diceReported2 = false;
        engine.turnDone = false;
        var scenario = ScenarioController.instance!;
        var forced = forcedThrow?.Invoke();
        dice1 = CreateDie(1, scenario.positionDice1, forced?.Item1 ?? 0);
        dice2 = CreateDie(2, scenario.positionDice2, forced?.Item2 ?? 0);
        throwControlsShown = true;
        engine.notices.OnDiceShown(true);
    }

    /// <summary>Throws both dice of the current throw; ignored while a throw is under way or without dice.</summary>
    public bool ThrowBothDice()
    {
        if (dice1 == null || dice2 == null || dice1.thrown || dice2.thrown) return false;
        dice1.StartRoutine(dice1.ThrowDice());
        dice2.StartRoutine(dice2.ThrowDice());
        engine.timers?.FinishTimer();
        return true;
    }

    /// <summary>
    /// Records one die's value; once both are known applies the doubles and jail rules and starts the
    /// move. Each die counts once per throw, and nothing counts after the dice are removed.
    /// </summary>
    public void DiceResult(int result, DiceThrowing die)
    {
        if (die == dice1 && !diceReported1) { engine.dice1Result = result; diceReported1 = true; }
        else if (die == dice2 && !diceReported2) { engine.dice2Result = result; diceReported2 = true; }
        else return;
        if (engine.dice1Result <= 0 || engine.dice2Result <= 0) return;
        var player = engine.currentPlayer!;
        engine.events.Raise(new DiceEvent(player.id, engine.dice1Result, engine.dice2Result));
        if (engine.dice1Result == engine.dice2Result)
        {
            Speaker.instance?.PlayAudio(SoundType.DiceDoubles, 0.6f);
            if (player.turnsInJail == 0) player.doublesInRow++;
            else engine.events.Raise(new JailExitEvent(player.id, "double"));
            player.turnsInJail = 0;
        }
        else
        {
            player.doublesInRow = 0;
        }
        FinalizeDices();
        var sum = engine.dice1Result + engine.dice2Result;
        if (player.doublesInRow > 2)
        {
            engine.StartRoutine(engine.GoToJailRoutine());
        }
        else if (player.turnsInJail <= 0)
        {
            engine.StartRoutine(engine.StartPlayerMovementWithAnimation(sum));
        }
        else if (player.turnsInJail == 1)
        {
            engine.ChangePlayerMoney(-GameController.JailFine, player.id, 0, "jailFine");
            engine.events.Raise(new JailExitEvent(player.id, "last turn"));
            engine.StartRoutine(engine.StartPlayerMovementWithAnimation(sum));
            player.turnsInJail = 0;
        }
        else
        {
            engine.turnDone = true;
            // No walk, so no landing starts the end-of-turn countdown: the failed try does, or an idle player would hold the match.
            engine.timers?.InitTimer(player.id, TimerController.EndTurnSeconds, TimerType.EndTurn);
            if (player.bot) IAController.instance?.CheckNextTurnIA(1.5f);
            else engine.notices.OnTurnMayEnd();
        }
    }

    /// <summary>Removes both dice and the throw control; the camera leaves the dice.</summary>
    public void FinalizeDices()
    {
        RemoveDice();
        throwControlsShown = false;
        engine.notices.OnDiceShown(false);
    }

    /// <summary>Shows or hides the dice and their control; they show only in the normal board mode.</summary>
    public void ManageDicesVisibility(bool shouldBeVisible)
    {
        var show = shouldBeVisible && dice1 != null && dice2 != null;
        // The throw countdown holds while a board mode hides the throw controls.
        if (throwControlsShown && !show && engine.timers is { type: TimerType.ThrowDice } throwTimer) throwTimer.PauseTimer();
        else if (!throwControlsShown && show) engine.timers?.ResumeTimer();
        throwControlsShown = show;
        engine.notices.OnDiceShown(show);
        if (dice1 != null) dice1.visible = shouldBeVisible;
        if (dice2 != null) dice2.visible = shouldBeVisible;
    }

    private DiceThrowing CreateDie(int index, System.Numerics.Vector3 position, int forcedFace) =>
        engine.Host.Create<DiceThrowing>(d =>
        {
            d.dieIndex = index;
            d.initPos = position;
            d.physical = physicalDice;
            d.forcedFace = forcedFace;
            d.report = DiceResult;
        });

    private void RemoveDice()
    {
        dice1?.Destroy();
        dice2?.Destroy();
        dice1 = dice2 = null;
    }
}
