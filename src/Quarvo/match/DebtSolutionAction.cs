namespace Quarvo.Match;

/// <summary>One step of a debt settlement plan.</summary>
public sealed class DebtSolutionAction
{
    public int tileId;

    public DebtSolutionType type;

    /// <summary>Houses to demolish on the tile (a house step); 0 otherwise.</summary>
    public int demolitionHouse;

    /// <summary>1 for a hotel step; 0 otherwise.</summary>
    public int demolitionHotel;

    /// <summary>Cash per unit: the mortgage, half a house or half the hotel (rounded toward zero).</summary>
    public int earnings;

    /// <summary>The cash the whole step raises.</summary>
    public int Raised => type == DebtSolutionType.QuitHouse ? earnings * demolitionHouse : earnings;
}
