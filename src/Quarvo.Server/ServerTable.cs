using System.Diagnostics;
using System.Globalization;
using System.Net;
using Quarvo.Match;
using Quarvo.Net.Tables;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// One of the server's tables, run on a thread of its own (a table's engine keeps its components per
/// thread): it opens, begins its match once every seat for people is taken, runs it at the pace of
/// real time, opens again after a match has ended, and on <see cref="Stop"/> saves a match still
/// running and tells every peer the host is leaving.
/// </summary>
public sealed class ServerTable
{
    /// <summary>
    /// Milliseconds between the network library's rounds for each table: a round wakes a thread per
    /// table, and a board game's moves lose nothing to a few milliseconds more.
    /// </summary>
    public const int NetUpdateMilliseconds = 15;

    /// <summary>Match frames per real second: the pace a person at the table plays at.</summary>
    public const int FramesPerSecond = 60;

    // Frames a late table catches up at most at once; a longer stall is not played out in a burst.
    private const int MaxCatchUp = FramesPerSecond * 2;

    private readonly TablePlan plan;
    private readonly IPAddress bind;
    private readonly string? saveFolder;
    private readonly Thread thread;
    private readonly TaskCompletionSource<int> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ManualResetEventSlim stopRequested = new();
    private volatile TableStatus status;
    private volatile int port;
    private int turns, matches;
    private volatile int turnsPlayed;

    /// <param name="port">The port to listen on; 0 for one the system picks (kept when the table opens again).</param>
    /// <param name="saveFolder">Where a match still running is saved when the table stops; null saves nothing.</param>
    public ServerTable(int number, string code, TablePlan plan, IPAddress bind, int port, string? saveFolder)
    {
        Number = number;
        Code = code;
        this.plan = plan;
        this.bind = bind;
        this.port = port;
        this.saveFolder = saveFolder;
        status = new TableStatus(number, port, code, TableState.Waiting, plan.People, 0, 0, 0, 0, 0);
        thread = new Thread(Run) { IsBackground = true, Name = "table " + number.ToString(CultureInfo.InvariantCulture) };
    }

    public int Number { get; }

    /// <summary>The port the table listens on, once <see cref="Open"/> has returned.</summary>
    public int Port => port;

    /// <summary>The code a person gives to join; the same for every match of this table.</summary>
    public string Code { get; }

    /// <summary>Real seconds an ended match stays at the table, so its peers run it to its end, before the table opens again.</summary>
    public double EndSeconds { get; init; } = 30;

    /// <summary>Game seconds per real second: 1 is the pace people play at; a test runs faster.</summary>
    public double Speed { get; init; } = 1;

    /// <summary>The table as it stood a moment ago; safe to read from any thread.</summary>
    public TableStatus Status => status;

    /// <summary>The file the running match was saved to when the table stopped, if it was.</summary>
    public string? SavedTo { get; private set; }

    /// <summary>Why the running match could not be saved when the table stopped, if it could not.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Turns begun at this table, every match counted.</summary>
    public int TurnsPlayed => turnsPlayed;

    /// <summary>Why the table's thread failed, if it did.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>CPU seconds the table's thread has used, as of its last status.</summary>
    public double CpuSeconds { get; private set; }

    /// <summary>Starts the table's thread; returns the port it listens on once it does.</summary>
    public Task<int> Open()
    {
        thread.Start();
        return opened.Task;
    }

    /// <summary>Asks the table to stop: it saves a match still running and closes.</summary>
    public void RequestStop() => stopRequested.Set();

    /// <summary>Stops the table and waits for it; false when it did not stop within <paramref name="timeout"/>.</summary>
    public bool Stop(TimeSpan timeout)
    {
        RequestStop();
        return !thread.IsAlive || thread.Join(timeout);
    }

    private void Run()
    {
        TableHost? host = null;
        try
        {
            host = OpenHost(again: false);
            Publish(host, TableState.Waiting);
            opened.TrySetResult(port);
            var watch = Stopwatch.StartNew();
            double? begunAt = null, endedAt = null;
            long due = 0;
            var frame = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
            while (!stopRequested.IsSet)
            {
                host.Pump();
                var now = watch.Elapsed.TotalSeconds;
                if (host.Match == null && host.SeatedPeople.Count >= plan.People)
                {
                    host.Begin();
                    host.Match!.TurnStarted += _ =>
                    {
                        turns++;
                        turnsPlayed++;
                    };
                    var bots = host.Setup.seats.Where(s => !s.person).Select(s => s.id).ToList();
                    if (bots.Count > 0) Log.Info($"table {Code}: bots take seats {string.Join(", ", bots)}");
                    (begunAt, due) = (now, 0);
                }
                if (host.Match is { } match && begunAt is { } begun)
                {
                    var target = (long)((now - begun) * FramesPerSecond * Speed);
                    due = Math.Max(due, target - (long)(MaxCatchUp * Speed));
                    if (!match.Over && target > due) due += host.Advance(target - due);
                    if (match.Over && endedAt == null)
                    {
                        endedAt = now;
                        matches++;
                        Log.Info($"table {Code}: the match ended after {turns} turns; {Standing(match)}");
                    }
                }
                if (endedAt is { } ended && now - ended >= EndSeconds)
                {
                    host.Close();
                    host.Dispose();
                    host = null;
                    host = OpenHost(again: true);
                    (begunAt, endedAt, turns) = (null, null, 0);
                }
                Publish(host, endedAt != null ? TableState.Ended : host.Match != null ? TableState.Playing : TableState.Waiting);
                stopRequested.Wait(frame);
            }
            if (host.Match is { Over: false } running && saveFolder != null) Save(host, running);
            host.Close();
            Publish(host, TableState.Stopped);
        }
        catch (Exception error)
        {
            Failure = error;
            status = status with { State = TableState.Stopped };
            Log.Error($"table {Code}: stopped by a fault: {error.GetType().Name}: {error.Message}");
            opened.TrySetException(error);
        }
        finally
        {
            host?.Dispose();
        }
    }

    private TableHost OpenHost(bool again)
    {
        var host = new TableHost(plan.NewSetup(), Code, bind, port) { NetUpdateMilliseconds = NetUpdateMilliseconds };
        port = host.Port;
        Log.Info($"table {Code}: {(again ? "open again" : "open")} on {bind}:{port.ToString(CultureInfo.InvariantCulture)}, {plan.Seats} seats, {plan.People} for people");
        return host;
    }

    // Who is still in the match it ended with: the winner, or the seats left when it stopped at its turn limit.
    private static string Standing(TableMatch match)
    {
        var playing = match.Engine.currentGame?.players.Where(p => p.status == PlayerStatusEnum.Playing).Select(p => p.id.ToString(CultureInfo.InvariantCulture)).ToList() ?? new();
        return playing.Count == 1 ? $"seat {playing[0]} won" : $"seats {string.Join(", ", playing)} still playing";
    }

    private void Save(TableHost host, TableMatch match)
    {
        var now = DateTime.UtcNow;
        var path = Path.Combine(saveFolder!, SavedTable.FileName(Number, now));
        var problem = AtomicFile.Write(path, SavedTable.Json(Number, now, host, match, turns));
        if (problem == null)
        {
            SavedTo = path;
            Log.Info($"table {Code}: the match was saved to {path}");
        }
        else
        {
            SaveProblem = problem;
            Log.Error($"table {Code}: the match could not be saved to {path} ({problem})");
        }
    }

    private void Publish(TableHost host, TableState state)
    {
        CpuSeconds = ThreadCpu.Seconds();
        status = new TableStatus(Number, port, Code, state, plan.People, host.SeatedPeople.Count, host.PeerCount, host.Match?.Step ?? 0, turns, matches);
    }
}
