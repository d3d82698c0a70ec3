using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarvo.Profile;

/// <summary>
/// The JSON of stored records: public fields in declaration order, compact. Reading lays a stored
/// object over the JSON of a record of defaults, so missing members keep their default values.
/// </summary>
public static class StoredJson
{
    /// <summary>Fields included, compact, member names exactly as the fields, matched case-sensitively.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The compact JSON of <paramref name="value"/>.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses <paramref name="json"/>; throws <see cref="JsonException"/> unless it is one JSON object.</summary>
    public static JsonObject ParseObject(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The stored text is not a JSON object.");
    }

    /// <summary>Whether <paramref name="stored"/> has no member <paramref name="name"/> or holds null there.</summary>
    public static bool Lacks(JsonObject stored, string name) => !stored.TryGetPropertyValue(name, out var value) || value is null;

    /// <summary>
    /// A new record: <paramref name="defaults"/> with every member that <paramref name="stored"/> holds
    /// replaced by the stored value. Nested objects merge member by member; arrays are replaced whole,
    /// never appended to; null and unknown members are ignored. Throws <see cref="JsonException"/> when
    /// a stored value does not fit its field.
    /// </summary>
    public static T ReadOnto<T>(JsonObject stored, T defaults)
    {
        var merged = JsonSerializer.SerializeToNode(defaults, Options) as JsonObject
            ?? throw new ArgumentException("The defaults must serialise to a JSON object.", nameof(defaults));
        Overlay(merged, stored);
        return merged.Deserialize<T>(Options) ?? throw new JsonException("The stored object read as null.");
    }

    private static void Overlay(JsonObject target, JsonObject source)
    {
        foreach (var (name, value) in source)
        {
            if (value is null || !target.TryGetPropertyValue(name, out var current)) continue;
            if (value is JsonObject sourceChild && current is JsonObject targetChild) Overlay(targetChild, sourceChild);
            else target[name] = value.DeepClone();
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions { IncludeFields = true, WriteIndented = false };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
