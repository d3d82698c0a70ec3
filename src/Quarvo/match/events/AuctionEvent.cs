using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>An auction's close: the winner (0: none) and the price.</summary>
public sealed record AuctionEvent(int Tile, int Winner, int Price) : MatchEvent
{
    public override string Type => "auction";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("tile", Tile);
        json.WriteNumber("winner", Winner);
        json.WriteNumber("price", Price);
    }
}
