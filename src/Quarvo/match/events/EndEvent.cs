using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>The match's end for the local seat ("win" or "loss"), after its turns.</summary>
public sealed record EndEvent(string Result, int Turns) : MatchEvent
{
    public override string Type => "end";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteString("result", Result);
        json.WriteNumber("turns", Turns);
    }
}
