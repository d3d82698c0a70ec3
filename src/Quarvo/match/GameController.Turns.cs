using Quarvo.Bots;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The fine for the third failed throw in jail.</summary>
    public const int JailFine = 50;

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

    /// <summary>
    /// Ends the match or hands the turn to the next Playing participant by turn order; ignored until
    /// the match has started.
    /// </summary>
    public void NextTurn()
    {
        if (!gameStarted || currentGame == null) return;
        foreach (var player in currentGame.players) Core.RefreshOwnerCardLevels(player.id);
        foreach (var tile in currentGame.tiles.Where(t => t.owner != 0)) tile.controller?.ShowOwnerLabelAtOnce();
        var me = Me();
        // A match that is over ends when the last hand-over is done: the bankruptcy itself ends it then.
        if (me != null && HandingOver && (me.status != PlayerStatusEnum.Playing || currentGame.players.Count(p => p.status == PlayerStatusEnum.Playing) == 1))
            return;
        if (me == null || me.status != PlayerStatusEnum.Playing)
        {
            notices.OnMatchLost();
            return;
        }
        if (currentGame.players.Count(p => p.status == PlayerStatusEnum.Playing) == 1)
        {
            notices.OnMatchWon();
            return;
        }
        PlayerBasic next;
        do
        {
            currentGame.turn++;
            if (currentGame.turn >= currentGame.players.Count) currentGame.turn = 0;
            next = currentGame.players.First(p => p.turnOrder == currentGame.turn);
        } while (next.status != PlayerStatusEnum.Playing);
        tempAuctionRestrictor = new List<int>();
        currentPlayer = next;
        next.doublesInRow = 0;
        ignoreStartReward = false;
        saving.SnapshotTurnStart();
        turnsPlayed++;
        events.Raise(new TurnEvent(next.id, next.turnOrder, currentGame.players.Select(p => new CashLine(p.id, p.money)).ToArray()));
        notices.OnTurnBegan(next);
        if (next.turnsInJail == 0) CreateDices();
        if (next == me) notices.OnLocalTurnBegan();
        else if (next.bot) IAController.instance?.InitBotTurn();
        if (next.turnsInJail > 0) next.turnsInJail--;
        notices.OnTurnReady(next);
        TurnStarted?.Invoke(next);
    }

    /// <summary>Raised when a participant's turn has started.</summary>
    public event Action<PlayerBasic>? TurnStarted;

    /// <summary>Prepares a throw: two fresh dice at the board's starting points, the turn banner, the throw control.</summary>
    public void CreateDices()
    {
        RemoveDice();
        notices.OnThrowPrepared();
        dice1Result = 0;
        dice2Result = 0;
        diceReported1 = diceReported2 = false;
        turnDone = false;
        var scenario = ScenarioController.instance!;
        var forced = forcedThrow?.Invoke();
        dice1 = CreateDie(1, scenario.positionDice1, forced?.Item1 ?? 0);
        dice2 = CreateDie(2, scenario.positionDice2, forced?.Item2 ?? 0);
        notices.OnDiceShown(true);
    }

    /// <summary>Throws both dice of the current throw; ignored while a throw is under way or without dice.</summary>
    public bool ThrowBothDice()
    {
        if (dice1 == null || dice2 == null || dice1.thrown || dice2.thrown) return false;
        dice1.StartRoutine(dice1.ThrowDice());
        dice2.StartRoutine(dice2.ThrowDice());
        return true;
    }

    /// <summary>
    /// Records one die's value; once both are known applies the doubles and jail rules and starts the
    /// move. Each die counts once per throw, and nothing counts after the dice are removed.
    /// </summary>
    public void DiceResult(int result, DiceThrowing die)
    {
        if (die == dice1 && !diceReported1) { dice1Result = result; diceReported1 = true; }
        else if (die == dice2 && !diceReported2) { dice2Result = result; diceReported2 = true; }
        else return;
        if (dice1Result <= 0 || dice2Result <= 0) return;
        var player = currentPlayer!;
        events.Raise(new DiceEvent(player.id, dice1Result, dice2Result));
        if (dice1Result == dice2Result)
        {
            Speaker.instance?.PlayAudio(SoundType.DiceDoubles, 0.6f);
            if (player.turnsInJail == 0) player.doublesInRow++;
            else events.Raise(new JailExitEvent(player.id, "double"));
            player.turnsInJail = 0;
        }
        else
        {
            player.doublesInRow = 0;
        }
        FinalizeDices();
        var sum = dice1Result + dice2Result;
        if (player.doublesInRow > 2)
        {
            StartRoutine(GoToJailRoutine());
        }
        else if (player.turnsInJail <= 0)
        {
            StartRoutine(StartPlayerMovementWithAnimation(sum));
        }
        else if (player.turnsInJail == 1)
        {
            ChangePlayerMoney(-JailFine, player.id, 0, "jailFine");
            events.Raise(new JailExitEvent(player.id, "last turn"));
            StartRoutine(StartPlayerMovementWithAnimation(sum));
            player.turnsInJail = 0;
        }
        else
        {
            turnDone = true;
            if (player.bot) IAController.instance?.CheckNextTurnIA(1.5f);
            else notices.OnTurnMayEnd();
        }
    }

    /// <summary>Removes both dice and the throw control; the camera leaves the dice.</summary>
    public void FinalizeDices()
    {
        RemoveDice();
        notices.OnDiceShown(false);
    }

    /// <summary>Shows or hides the dice and their control; they show only in the normal board mode.</summary>
    public void ManageDicesVisibility(bool shouldBeVisible)
    {
        var show = shouldBeVisible && dice1 != null && dice2 != null;
        notices.OnDiceShown(show);
        if (dice1 != null) dice1.visible = shouldBeVisible;
        if (dice2 != null) dice2.visible = shouldBeVisible;
    }

    /// <summary>Adds rent charged on a tile to its statistics.</summary>
    public void AddCardEarnings(int tileId, int earnings)
    {
        var tile = currentGame?.tiles.FirstOrDefault(t => t.id == tileId);
        if (tile != null) tile.earnings += earnings;
    }

    private DiceThrowing CreateDie(int index, System.Numerics.Vector3 position, int forcedFace) =>
        Host.Create<DiceThrowing>(d =>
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
