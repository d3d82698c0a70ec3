using System.Text.Json;
using Quarvo.Match.Actions;

namespace Quarvo.Replays;

/// <summary>
/// A replay as JSON lines: the header, one line per move ({"step":…,"action":{…}}), and a last line
/// {"end":…} with the step the recording stopped at. Reading refuses a damaged file or one written
/// by another version with one line that says which.
/// </summary>
public static class ReplayFile
{
    /// <summary>The format this game writes and reads.</summary>
    public const int Format = 1;

    /// <summary>The game's version; a replay plays back only on the version that recorded it, as the rules may differ.</summary>
    public static string GameVersion { get; } = typeof(ReplayFile).Assembly.GetName().Version?.ToString() ?? "0";

    internal static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = null };

    private sealed record EndLine(long end);

    /// <summary>The line of the header.</summary>
    public static string HeaderLine(ReplayHeader header) => JsonSerializer.Serialize(header, Json);

    /// <summary>The line of one move.</summary>
    public static string MoveLine(long step, MatchAction action) => JsonSerializer.Serialize(new ReplayMove(step, action), Json);

    /// <summary>The last line.</summary>
    public static string EndLineOf(long step) => JsonSerializer.Serialize(new EndLine(step), Json);

    /// <summary>
    /// A new recording at <paramref name="path"/>. The path was checked when the flags were read; what
    /// is left (no permission, a full disk) comes back as one line in <paramref name="problem"/>, with null.
    /// </summary>
    public static TextWriter? Create(string path, out string? problem)
    {
        try
        {
            problem = null;
            return new StreamWriter(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"--record {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The replay in <paramref name="path"/>, or null with <paramref name="problem"/> saying on one line why not.</summary>
    public static Replay? Read(string path, out string? problem)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the replay {path} cannot be read: {e.Message}";
            return null;
        }
        return Parse(lines, path, out problem);
    }

    /// <summary>The replay of <paramref name="lines"/>; <paramref name="name"/> names it in the problem line.</summary>
    public static Replay? Parse(IReadOnlyList<string> lines, string name, out string? problem)
    {
        problem = null;
        if (lines.Count == 0) return Damaged(name, 1, "it is empty", out problem);
        ReplayHeader? header;
        try
        {
            using var first = JsonDocument.Parse(lines[0]);
            if (!first.RootElement.TryGetProperty("replay", out var format) || format.ValueKind != JsonValueKind.Number)
                return Damaged(name, 1, "it does not start with a replay header", out problem);
            if (format.GetInt32() != Format || first.RootElement.TryGetProperty("version", out var v) && v.GetString() != GameVersion)
            {
                var version = first.RootElement.TryGetProperty("version", out var w) ? w.GetString() : "?";
                problem = $"the replay {name} was recorded by version {version} (format {format.GetInt32()}); this is version {GameVersion} (format {Format}), which cannot play it";
                return null;
            }
            header = JsonSerializer.Deserialize<ReplayHeader>(lines[0], Json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return Damaged(name, 1, e.Message, out problem);
        }
        if (header?.seats == null || header.seats.Count < 2 || header.seats.All(s => s.id != header.local))
            return Damaged(name, 1, "its header names no seats or not the recorded one", out problem);

        var moves = new List<ReplayMove>();
        long? end = null;
        for (var i = 1; i < lines.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            if (end != null) return Damaged(name, i + 1, "lines follow its end", out problem);
            try
            {
                using var line = JsonDocument.Parse(lines[i]);
                if (line.RootElement.TryGetProperty("end", out var stop))
                {
                    end = stop.GetInt64();
                    continue;
                }
                var move = JsonSerializer.Deserialize<ReplayMove>(lines[i], Json);
                if (move?.action == null) return Damaged(name, i + 1, "a move without an action", out problem);
                if (move.action.player != header.local) return Damaged(name, i + 1, "a move of a seat it did not record", out problem);
                if (moves.Count > 0 && move.step < moves[^1].step) return Damaged(name, i + 1, "its moves go back in time", out problem);
                moves.Add(move);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
            {
                return Damaged(name, i + 1, e.Message, out problem);
            }
        }
        if (end == null) return Damaged(name, lines.Count, "it has no end line (the recording was cut off)", out problem);
        if (moves.Count > 0 && moves[^1].step > end) return Damaged(name, lines.Count, "a move comes after its end", out problem);
        return new Replay(header, moves, end.Value);
    }

    private static Replay? Damaged(string name, int line, string why, out string? problem)
    {
        problem = $"the replay {name} is damaged at line {line}: {why}";
        return null;
    }
}
