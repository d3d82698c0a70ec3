using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A participant sent to jail, with the text key of the cause.</summary>
public sealed record JailEvent(int Player, string Why) : MatchEvent
{
    public override string Type => "jail";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteString("why", Why);
    }
}
