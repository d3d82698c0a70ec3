/*
 * Writes a trade offer's state as flat JSON fields, where the suffixes 1 and 2 tie each side's
 * player, tiles and amount together.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A trade offer as it stands when it reaches a status ("Sended", "Accepted", "Rejected", "CounterOffering", "Canceled").</summary>
public sealed record TradeEvent(int Id, string Status, int Player1, int Player2, IReadOnlyList<int> Tiles1, IReadOnlyList<int> Tiles2, int Amount1, int Amount2) : MatchEvent
{
    public override string Type => "trade";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("id", Id);
        json.WriteString("status", Status);
        json.WriteNumber("player1", Player1);
        json.WriteNumber("player2", Player2);
        WriteTiles(json, "tiles1", Tiles1);
        WriteTiles(json, "tiles2", Tiles2);
        json.WriteNumber("amount1", Amount1);
        json.WriteNumber("amount2", Amount2);
    }

    /// <summary>
    /// Writes one side's tile ids in list order as a named array; a side giving no tiles still gets
    /// its field, as in "tiles1":[], while a null list would throw.
    /// </summary>
    private static void WriteTiles(Utf8JsonWriter json, string name, IReadOnlyList<int> tiles)
    {
        json.WriteStartArray(name);
        foreach (var tile in tiles) json.WriteNumberValue(tile);
        json.WriteEndArray();
    }
}
