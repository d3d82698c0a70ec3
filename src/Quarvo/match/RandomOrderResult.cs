namespace Quarvo.Match;

/// <summary>One participant's roll for the turn order: two dice, 1 to 6 each.</summary>
public sealed class RandomOrderResult
{
    public int dice1;
    public int dice2;

    public int Total => dice1 + dice2;
}
