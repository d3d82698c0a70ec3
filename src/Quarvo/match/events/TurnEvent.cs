/*
 * Announces a new turn together with a cash snapshot, against which a reader can compare the
 * balances of the money records.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A new turn: whose it is, and every participant's cash as it starts.</summary>
public sealed record TurnEvent(int Player, int TurnOrder, IReadOnlyList<CashLine> Cash) : MatchEvent
{
    public override string Type => "turn";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("turnOrder", TurnOrder);
        // One object per participant, in the order of the list, as in
        // "cash":[{"player":1,"money":500}]; an empty list gives [].
        json.WriteStartArray("cash");
        foreach (var line in Cash)
        {
            json.WriteStartObject();
            json.WriteNumber("player", line.Player);
            json.WriteNumber("money", line.Money);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
