namespace Quarvo.Content;

/// <summary>One map of the catalogue: a board with its own look; its street names live with the street rules.</summary>
public sealed class ScenarioInput
{
    /// <summary>Catalogue id, 1 and up; 1 is owned by every profile.</summary>
    public int id;

    /// <summary>Key of the drawn shop picture, "map-NN".</summary>
    public string image = "";

    /// <summary>Shop price in coins, 0 when not sold for coins.</summary>
    public int coinsCost;

    /// <summary>Shop price in gems, 0 when not sold for gems.</summary>
    public int gemsCost;

    /// <summary>Name shown in the lobby and the shop.</summary>
    public string name = "";

    /// <summary>The board model: the colours the board is drawn in.</summary>
    public BoardLook look = new();
}
