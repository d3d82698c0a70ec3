using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A pawn sent from one tile to another, by the dice, a card or the jail.</summary>
public sealed record MoveEvent(int Player, int From, int To, string By) : MatchEvent
{
    public override string Type => "move";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("from", From);
        json.WriteNumber("to", To);
        json.WriteString("by", By);
    }
}
