using Quarvo.Match.Events;

namespace Quarvo.Presentation;

/// <summary>A few figures of the match, counted from its events: turns, rent collected, the biggest rent and the properties bought from the bank.</summary>
public sealed class MatchFigures
{
    /// <summary>Turns begun.</summary>
    public int turns;

    /// <summary>Rent that reached its owners, all participants together.</summary>
    public int rentsCollected;

    /// <summary>The highest rent charged on one landing, and the tile and the payer of it (0: none yet).</summary>
    public int biggestRent;
    public int biggestRentTile;
    public int biggestRentPayer;

    /// <summary>Tiles that left the bank, bought outright or at auction.</summary>
    public int propertiesBought;

    public void Hear(MatchEvent e)
    {
        switch (e)
        {
            case TurnEvent:
                turns++;
                break;
            case MoneyEvent { Reason: "rent", Delta: > 0 } m:
                rentsCollected += m.Delta;
                break;
            case RentEvent r when r.Amount > biggestRent:
                biggestRent = r.Amount;
                biggestRentTile = r.Tile;
                biggestRentPayer = r.Payer;
                break;
            case OwnerEvent { From: 0, Reason: "buy" or "auction" } o when o.To != 0:
                propertiesBought++;
                break;
        }
    }
}
