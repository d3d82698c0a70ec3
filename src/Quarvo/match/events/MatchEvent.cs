using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>Something that happened in a match: one typed record on the match's event stream.</summary>
public abstract record MatchEvent
{
    /// <summary>The record's name in the stream ("turn", "money", …).</summary>
    public abstract string Type { get; }

    /// <summary>Writes the record's own fields, in the stream's order, into an open JSON object.</summary>
    public abstract void WriteFields(Utf8JsonWriter json);
}
