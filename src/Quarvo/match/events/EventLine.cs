using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>One event of a match as a JSON line: the match's seed, the game time and the type first, then its fields.</summary>
public static class EventLine
{
    public static string Of(ulong match, double time, MatchEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("match", match);
            // Milliseconds are enough to order a match's lines, and keep them short.
            json.WriteNumber("time", Math.Round(time, 3));
            json.WriteString("type", e.Type);
            e.WriteFields(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
