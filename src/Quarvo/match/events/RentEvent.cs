using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>Rent due on a tile; <c>Paid</c> when the payer's cash covered it at once.</summary>
public sealed record RentEvent(int Tile, int Payer, int Owner, int Amount, int Level, bool Paid) : MatchEvent
{
    public override string Type => "rent";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("tile", Tile);
        json.WriteNumber("payer", Payer);
        json.WriteNumber("owner", Owner);
        json.WriteNumber("amount", Amount);
        json.WriteNumber("level", Level);
        json.WriteBoolean("paid", Paid);
    }
}
