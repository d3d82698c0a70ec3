namespace Quarvo.Match;

/// <summary>Whether a participant still takes turns; neither of the other two ever returns to Playing.</summary>
public enum PlayerStatusEnum
{
    Playing = 0,
    Disconnected = 1,
    Bankrupt = 2,
}
