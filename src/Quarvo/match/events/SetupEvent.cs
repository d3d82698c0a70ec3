using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>
/// The first record of a match: its seed and who sits where, so a reader of the stream alone can
/// check each seat against its rules. <c>Restored</c> marks a continued match.
/// </summary>
public sealed record SetupEvent(ulong Seed, bool Restored, bool Online, IReadOnlyList<SeatLine> Players) : MatchEvent
{
    public override string Type => "setup";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("seed", Seed);
        json.WriteBoolean("restored", Restored);
        json.WriteBoolean("online", Online);
        json.WriteStartArray("players");
        foreach (var seat in Players)
        {
            json.WriteStartObject();
            json.WriteNumber("player", seat.Player);
            json.WriteString("seat", seat.Seat);
            json.WriteString("difficulty", seat.Difficulty);
            json.WriteNumber("cash", seat.Cash);
            json.WriteNumber("turnOrder", seat.TurnOrder);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
