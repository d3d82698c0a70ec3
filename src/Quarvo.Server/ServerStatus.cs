using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarvo.Server;

/// <summary>
/// What the running server tells <c>--status</c>: a file it rewrites whole every second in its own
/// owner-only folder. Only a reader who may open that folder (the server's own user) learns the
/// table codes; nothing is answered over the network.
/// </summary>
public sealed record ServerStatus(int Pid, DateTime Started, DateTime Updated, bool Stopped, string Bind, IReadOnlyList<TableStatus> Tables)
{
    public const string FileName = "status.json";

    /// <summary>A status older than this, from a server that is not stopped, is from one that died without stopping.</summary>
    public static readonly TimeSpan Stale = TimeSpan.FromSeconds(10);

    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() }, MaxDepth = 8 };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The status in <paramref name="folder"/>, or null with <paramref name="problem"/> saying why there is none to read.</summary>
    public static ServerStatus? Read(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        problem = null;
        try
        {
            var status = JsonSerializer.Deserialize<ServerStatus>(File.ReadAllText(path), Options);
            // Only what the server writes is shown: codes of the table alphabet, an address, nothing that could carry control characters.
            if (status?.Tables != null && System.Net.IPAddress.TryParse(status.Bind, out _) && status.Tables.All(t => t != null && IsCode(t.Code))) return status;
            problem = $"the status {path} is incomplete";
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = $"no server has run with the data folder {folder}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"the status {path} cannot be read ({Platform.DataFolder.Reason(error)})";
        }
        catch (JsonException)
        {
            problem = $"the status {path} is not one the server wrote";
        }
        return null;
    }

    private static bool IsCode(string? code) =>
        code is { Length: Net.Protocol.NetLimits.TableCodeLength } && code.All(Net.Tables.TableCodes.Alphabet.Contains);

    /// <summary>Whether the server that wrote this is still running.</summary>
    public bool Running(DateTime now)
    {
        if (Stopped || now - Updated > Stale) return false;
        try
        {
            using var process = Process.GetProcessById(Pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The status as <c>--status</c> prints it: the server, then one row per table.</summary>
    public string Report(DateTime now)
    {
        var text = new StringBuilder();
        var state = Running(now) ? $"running (process {Pid})" : Stopped ? "stopped" : $"not running (process {Pid} stopped without a word)";
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"server: {state}, listening on {Bind}, started {Started:yyyy-MM-dd HH:mm:ss}Z, status of {Updated:yyyy-MM-dd HH:mm:ss}Z"));
        text.AppendLine("table  port   code    state    people  peers  turns  matches");
        foreach (var t in Tables)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{t.Number,5}  {t.Port,5}  {t.Code,-6}  {t.State.ToString().ToLowerInvariant(),-7}  {t.Seated,2}/{t.PeopleSeats,-3}  {t.Peers,5}  {t.Turns,5}  {t.Matches,7}"));
        return text.ToString();
    }
}
