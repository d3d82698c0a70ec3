/*
 * Records a tile's transfer with both its old and new owner ids, so one JSON line shows who lost
 * it and who gained it.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A tile changing hands (0: the bank), and why.</summary>
public sealed record OwnerEvent(int Tile, int From, int To, string Reason) : MatchEvent
{
    public override string Type => "owner";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("tile", Tile);
        json.WriteNumber("from", From);
        json.WriteNumber("to", To);
        json.WriteString("reason", Reason);
    }
}
