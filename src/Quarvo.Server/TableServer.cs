using System.Globalization;
using System.Net;
using Quarvo.Net.Tables;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// The server's tables: opens them, keeps the status file in its folder up to date, and stops them
/// all, each saving a match still running.
/// </summary>
public sealed class TableServer
{
    /// <summary>How long a table has to save its match and close once asked to stop.</summary>
    public static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(20);

    private readonly string? folder;
    private readonly IPAddress bind;
    private readonly DateTime started = DateTime.UtcNow;
    private string? statusProblem;

    /// <param name="firstPort">The first table's port; the next tables take the ports after it. 0: the system picks each.</param>
    /// <param name="folder">The server's folder (status and saved matches); null keeps nothing on disk.</param>
    /// <param name="hider">The log sink that writes the tables' codes as their numbers.</param>
    /// <param name="endSeconds">Real seconds an ended match stays at its table before the table opens again.</param>
    /// <param name="speed">Game seconds per real second (see <see cref="ServerTable.Speed"/>).</param>
    public TableServer(int tables, TablePlan plan, IPAddress bind, int firstPort, string? folder, CodeHidingLogSink? hider, double endSeconds = 30, double speed = 1)
    {
        this.folder = folder;
        this.bind = bind;
        for (var n = 1; n <= tables; n++)
        {
            var code = NewCode();
            hider?.Hide(code, "#" + n.ToString(CultureInfo.InvariantCulture));
            Tables.Add(new ServerTable(n, code, plan, bind, firstPort == 0 ? 0 : firstPort + n - 1, folder) { EndSeconds = endSeconds, Speed = speed });
        }
    }

    public List<ServerTable> Tables { get; } = new();

    /// <summary>Opens every table; throws when one cannot listen, after closing those that did.</summary>
    public void Open()
    {
        var opening = Tables.Select(t => t.Open()).ToList();
        try
        {
            Task.WaitAll(opening.ToArray<Task>());
        }
        catch (AggregateException error)
        {
            Stop();
            throw error.InnerExceptions[0];
        }
        WriteStatus(stopped: false);
    }

    /// <summary>Rewrites the status every second until <paramref name="stop"/> is set.</summary>
    public void RunUntil(WaitHandle stop)
    {
        while (!stop.WaitOne(TimeSpan.FromSeconds(1))) WriteStatus(stopped: false);
    }

    /// <summary>Stops every table (each saves a match still running and tells its peers the host is leaving); the matches saved.</summary>
    public IReadOnlyList<string> Stop()
    {
        foreach (var table in Tables) table.RequestStop();
        foreach (var table in Tables.Where(t => !t.Stop(StopTimeout))) Log.Error($"table #{table.Number} did not stop within {StopTimeout.TotalSeconds:0} s");
        WriteStatus(stopped: true);
        return Tables.Select(t => t.SavedTo).OfType<string>().ToList();
    }

    public ServerStatus Status(bool stopped) =>
        new(Environment.ProcessId, started, DateTime.UtcNow, stopped, bind.ToString(), Tables.Select(t => t.Status).ToList());

    private void WriteStatus(bool stopped)
    {
        if (folder == null) return;
        var path = Path.Combine(folder, ServerStatus.FileName);
        var problem = AtomicFile.Write(path, Status(stopped).ToJson());
        // Once per new problem: a full disk would otherwise fill the log at a line a second.
        if (problem != null && problem != statusProblem) Log.Warning($"the status {path} could not be written ({problem})");
        else if (problem == null && statusProblem != null) Log.Info($"the status {path} is written again");
        statusProblem = problem;
    }

    // No two tables of one server share a code: a person's code must take them to the table meant.
    private string NewCode()
    {
        while (true)
        {
            var code = TableCodes.NewCode();
            if (Tables.All(t => t.Code != code)) return code;
        }
    }
}
