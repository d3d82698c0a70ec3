/*
 * Carries one throw to the match's listeners; for a JSON line, EventLine writes the type before
 * WriteFields adds thrower and faces.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A throw's two faces.</summary>
public sealed record DiceEvent(int Player, int D1, int D2) : MatchEvent
{
    public override string Type => "dice";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("d1", D1);
        json.WriteNumber("d2", D2);
    }
}
