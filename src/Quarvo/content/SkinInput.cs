namespace Quarvo.Content;

/// <summary>One pawn model of the catalogue; the pawn is tinted by its participant's colour.</summary>
public sealed class SkinInput
{
    /// <summary>Catalogue id, 1 and up; 1 is owned by every profile.</summary>
    public int id;

    /// <summary>The solid the pawn is modelled as.</summary>
    public PawnShape model;

    /// <summary>Key of the drawn shop picture, "pawn-NN".</summary>
    public string image = "";

    /// <summary>Shop price in coins, 0 when not sold for coins.</summary>
    public int coinsCost;

    /// <summary>Shop price in gems, 0 when not sold for gems.</summary>
    public int gemsCost;
}
