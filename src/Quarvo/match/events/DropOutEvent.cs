using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>An opponent of an online match dropped out: it takes no more turns and its tiles are back with the bank.</summary>
public sealed record DropOutEvent(int Player) : MatchEvent
{
    public override string Type => "dropOut";

    public override void WriteFields(Utf8JsonWriter json) => json.WriteNumber("player", Player);
}
