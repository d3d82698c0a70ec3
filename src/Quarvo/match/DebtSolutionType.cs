namespace Quarvo.Match;

/// <summary>One kind of step in a plan to raise money for a debt.</summary>
public enum DebtSolutionType
{
    Mortgage = 0,
    QuitHouse = 1,
    QuitHotel = 2,
}
