namespace Quarvo.Match;

/// <summary>What an online turn timer is waiting for.</summary>
public enum TimerType
{
    ThrowDice = 0,
    AnswerTrade = 1,
    EndTurn = 2,
    ExitJail = 3,
}
