namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The fine for the third failed throw in jail.</summary>
    public const int JailFine = 50;

    /// <summary>Who plays next, the throw and what it leads to.</summary>
    public TurnCycle turns => turnCycle ??= new TurnCycle(this);

    private TurnCycle? turnCycle;

    /// <summary>The two dice of the current throw, or null.</summary>
    public DiceThrowing? dice1 => turns.dice1;
    public DiceThrowing? dice2 => turns.dice2;

    /// <summary>Whether dice are thrown by physics (the window) or draw their faces (the simulator).</summary>
    public bool physicalDice { get => turns.physicalDice; set => turns.physicalDice = value; }

    /// <summary>When set, the dice show these faces: a test fixes a throw with it.</summary>
    public Func<(int, int)>? forcedThrow { get => turns.forcedThrow; set => turns.forcedThrow = value; }

    /// <summary>Turns handed over in this match.</summary>
    public int turnsPlayed => turns.turnsPlayed;

    /// <summary>Raised when a participant's turn has started.</summary>
    public event Action<PlayerBasic>? TurnStarted
    {
        add => turns.TurnStarted += value;
        remove => turns.TurnStarted -= value;
    }

    /// <summary>Ends the match or hands the turn to the next Playing participant; ignored until the match has started.</summary>
    public void NextTurn() => turns.NextTurn();

    /// <summary>Prepares a throw: two fresh dice at the board's starting points, the turn banner, the throw control.</summary>
    public void CreateDices() => turns.CreateDices();

    /// <summary>Throws both dice of the current throw; ignored while a throw is under way or without dice.</summary>
    public bool ThrowBothDice() => turns.ThrowBothDice();

    /// <summary>Records one die's value; once both are known applies the doubles and jail rules and starts the move.</summary>
    public void DiceResult(int result, DiceThrowing die) => turns.DiceResult(result, die);

    /// <summary>Removes both dice and the throw control; the camera leaves the dice.</summary>
    public void FinalizeDices() => turns.FinalizeDices();

    /// <summary>Shows or hides the dice and their control; they show only in the normal board mode.</summary>
    public void ManageDicesVisibility(bool shouldBeVisible) => turns.ManageDicesVisibility(shouldBeVisible);

    /// <summary>Adds rent charged on a tile to its statistics.</summary>
    public void AddCardEarnings(int tileId, int earnings)
    {
        var tile = currentGame?.tiles.FirstOrDefault(t => t.id == tileId);
        if (tile != null) tile.earnings += earnings;
    }
}
