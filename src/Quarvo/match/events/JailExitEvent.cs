using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A participant leaving jail: by "card", "pay", "double" or on its "last turn".</summary>
public sealed record JailExitEvent(int Player, string Way) : MatchEvent
{
    public override string Type => "jailExit";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteString("way", Way);
    }
}
