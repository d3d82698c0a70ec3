using System.Globalization;
using System.Text.Json.Nodes;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;
using Quarvo.Profile;

namespace Quarvo.Server;

/// <summary>
/// A running match as the server saves it when it stops: the saved-match record (who holds what,
/// where the random streams stand) and the table's snapshot (its set-up and every move applied, in
/// the table protocol's own encoding), from which the match is rebuilt exactly. No table code and no
/// seat token is in it.
/// </summary>
public static class SavedTable
{
    /// <summary>
    /// The file of table <paramref name="number"/>'s match saved at <paramref name="savedAt"/> (UTC):
    /// stamped, so a later stop of the server never writes over a match an earlier one saved.
    /// </summary>
    public static string FileName(int number, DateTime savedAt) =>
        string.Create(CultureInfo.InvariantCulture, $"table-{number}-{savedAt:yyyyMMdd'T'HHmmssfff'Z'}.match.json");

    public static string Json(int number, DateTime savedAt, TableHost host, TableMatch match, int turns)
    {
        var record = match.Engine.MapGameData();
        var snapshot = MessageCodec.Encode(new SnapshotMessage(host.Snapshot()));
        return new JsonObject
        {
            ["table"] = number,
            ["savedAt"] = savedAt.ToString("O", CultureInfo.InvariantCulture),
            ["step"] = match.Step,
            ["turns"] = turns,
            ["record"] = JsonNode.Parse(StoredJson.Serialize(record)),
            ["snapshot"] = Convert.ToBase64String(snapshot),
        }.ToJsonString();
    }

    /// <summary>The table snapshot kept in a saved table's text; throws <see cref="ProtocolViolation"/> or <see cref="FormatException"/> when it is not one.</summary>
    public static TableSnapshot Snapshot(string json)
    {
        var text = JsonNode.Parse(json)?["snapshot"]?.GetValue<string>() ?? throw new FormatException("no snapshot in the saved table");
        return MessageCodec.Decode(Convert.FromBase64String(text)) is SnapshotMessage s ? s.snapshot : throw new FormatException("the saved table holds no snapshot");
    }
}
