using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarvo.Sim;

/// <summary>One event of a match as a JSON line: the match's seed, the game time and the type first, then its fields.</summary>
public static class EventLine
{
    public static string Of(ulong match, double time, string type, object data)
    {
        var line = new JsonObject
        {
            ["match"] = match,
            ["time"] = Math.Round(time, 3),
            ["type"] = type,
        };
        if (JsonSerializer.SerializeToNode(data) is JsonObject fields)
        {
            foreach (var (key, value) in fields.ToList())
            {
                fields.Remove(key);
                line[key] = value;
            }
        }
        return line.ToJsonString();
    }
}
