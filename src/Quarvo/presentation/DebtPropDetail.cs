using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>One line of the debt plan: the tile, and what is done to it.</summary>
public sealed class DebtPropDetail
{
    public Rgba header;
    public string name = "";
    public DebtSolutionType type;

    /// <summary>The number of houses or the hotel demolished; 0 for a mortgage.</summary>
    public int count;

    /// <summary>The cash the line raises, with "$".</summary>
    public string raised = "";

    public void RefreshData(DebtSolutionAction solutionAction)
    {
        var tile = GameController.instance!.currentGame!.tiles.First(t => t.id == solutionAction.tileId);
        header = tile.headerColor;
        name = Streets.TileTitle(tile);
        type = solutionAction.type;
        count = solutionAction.type switch
        {
            DebtSolutionType.QuitHotel => solutionAction.demolitionHotel,
            DebtSolutionType.QuitHouse => solutionAction.demolitionHouse,
            _ => 0,
        };
        raised = TileController.Money(solutionAction.Raised);
    }
}
