namespace Quarvo.Match;

/// <summary>Phases of a bot's turn.</summary>
public enum StatusIAEnum
{
    DiceThrowing = 0,
    WaitingDiceStops = 1,
    Moving = 2,
    MakingDecision = 3,
}
