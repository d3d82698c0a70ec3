using System.Diagnostics;
using System.Globalization;
using Quarvo.Platform;

namespace Quarvo.Sim;

/// <summary>
/// Starts the save loop (<see cref="SaveLoop"/>) in a process of its own again and again, kills it
/// with SIGKILL at a moment drawn from the seed, and after each kill checks with
/// <see cref="KillCheck"/> that the profile and the saved match read back whole. Each worker keeps
/// one data folder for all its rounds, so every round starts from what the last kill left.
/// </summary>
public sealed class KillTest
{
    /// <summary>The hidden flag that makes the simulator the save loop in a folder.</summary>
    public const string ChildFlag = "--save-loop";

    /// <summary>Save loops killed at once, each in its own folder: a few, so the machine stays responsive.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    // Kills after the stored data was read land within this many milliseconds of saving.
    private const int SavingWindowMs = 250;

    // One round in this many (on average) is killed from its start instead: while the store and its settings file open.
    private const int StartingKillEvery = 5;

    private const int StartingWindowMs = 300;

    // A save loop that has not read its data by then is killed where it stands.
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);

    private readonly int kills;
    private readonly RandomSource random;
    private readonly TextWriter output;
    private readonly List<string> failures = new();
    private int done, lost, killedStarting, landed, profileSaves, matchSaves;

    public KillTest(int kills, ulong seed, TextWriter output)
    {
        this.kills = kills;
        random = new RandomSource(seed).Derive("kill-moments");
        this.output = output;
    }

    /// <summary>The failed rounds, one line each.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>Rounds in which a record read back older than its last returned save, torn, or set aside.</summary>
    public int Lost => lost;

    /// <summary>Kills done.</summary>
    public int Done => done;

    /// <summary>Runs every round; 0 when nothing was lost, 1 otherwise, 2 when the save loop cannot start.</summary>
    public int Run(int workers)
    {
        var watch = Stopwatch.StartNew();
        workers = Math.Clamp(workers, 1, kills);
        // Drawn up front, in round order, so the moments follow the seed whatever the workers' pace.
        var moments = Enumerable.Range(0, kills).Select(_ => (Starting: random.Range(0, StartingKillEvery) == 0, Ms: random.Range(0, 1000))).ToArray();
        var next = -1;
        var folders = new List<string>();
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            var folder = NewFolder(folders);
            var (profile, match) = (0, 0);
            for (var round = Interlocked.Increment(ref next); round < kills; round = Interlocked.Increment(ref next))
            {
                var outcome = Round(folder, moments[round], ref profile, ref match);
                if (outcome == null) break;
                // A folder that lost something is kept as it is for a look; the worker goes on in a new one.
                if (outcome == false) (folder, profile, match) = (NewFolder(folders), 0, 0);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        foreach (var line in failures) output.WriteLine(line);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kills: {done}, lost: {lost} ({killedStarting} while opening the store, {done - killedStarting} while saving; the save in flight had landed {landed} times)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"saves that returned before their kill: {profileSaves} of the profile, {matchSaves} of the match; {folders.Count} folders, {watch.Elapsed.TotalSeconds:F0} s"));
        foreach (var folder in folders.Where(f => !failures.Any(line => line.Contains(f, StringComparison.Ordinal)))) Directory.Delete(folder, recursive: true);
        if (done < kills) return 2;
        return lost == 0 ? 0 : 1;
    }

    private static string NewFolder(List<string> folders)
    {
        var folder = Directory.CreateTempSubdirectory("quarvo-kill-").FullName;
        lock (folders) folders.Add(folder);
        return folder;
    }

    // One start, kill and check: true when the data read back whole, false when not, null when the save loop cannot run at all.
    private bool? Round(string folder, (bool Starting, int Ms) moment, ref int profile, ref int match)
    {
        using var child = Process.Start(ChildStart(folder))!;
        var ready = new ManualResetEventSlim();
        var lines = new List<string>();
        var reading = Task.Run(() =>
        {
            for (var line = child.StandardOutput.ReadLine(); line != null; line = child.StandardOutput.ReadLine())
            {
                lines.Add(line);
                if (line.StartsWith(SaveLoop.ReadyWord, StringComparison.Ordinal)) ready.Set();
            }
        });
        var errors = child.StandardError.ReadToEndAsync();
        if (moment.Starting) Thread.Sleep(moment.Ms * StartingWindowMs / 1000);
        else
        {
            var waited = Stopwatch.StartNew();
            while (!ready.Wait(20) && !child.HasExited && waited.Elapsed < ReadyTimeout) { }
            Thread.Sleep(moment.Ms * SavingWindowMs / 1000);
        }
        var exited = child.HasExited;
        if (!exited) child.Kill();
        child.WaitForExit();
        reading.Wait();
        if (exited)
        {
            lock (failures) failures.Add($"{folder}: the save loop stopped by itself ({errors.Result.Trim()})");
            return null;
        }
        var said = Acknowledged(lines);
        // Each record's saves in this round count up from the number read at the start.
        var ackProfile = new KillCheck.Saves(Math.Max(profile, said.Profile), said.Profile > 0 ? said.Profile + 1 : said.Ready + 1 ?? profile);
        var ackMatch = new KillCheck.Saves(Math.Max(match, said.Match), said.Match > 0 ? said.Match + 1 : said.Ready + 1 ?? match);
        var check = KillCheck.Verify(folder, ackProfile, ackMatch);
        var problem = said.Ready is { } found && found != Math.Max(profile, match)
            ? $"the save loop read save {found} where {Math.Max(profile, match)} was stored"
            : check.Problem;
        lock (failures)
        {
            done++;
            if (said.Ready is not { } start) killedStarting++;
            else
            {
                profileSaves += Math.Max(0, said.Profile - start);
                matchSaves += Math.Max(0, said.Match - start);
            }
            if (check.Profile > ackProfile.Returned || check.Match > ackMatch.Returned) landed++;
            if (problem != null)
            {
                lost++;
                failures.Add($"{folder}: round {done}: {problem}");
            }
        }
        if (problem != null) return false;
        (profile, match) = (check.Profile, check.Match);
        return true;
    }

    // The last number of each kind the save loop wrote whole lines for.
    private static (int? Ready, int Profile, int Match) Acknowledged(List<string> lines)
    {
        int? ready = null;
        var (profile, match) = (0, 0);
        foreach (var words in lines.Select(l => l.Split(' ')))
        {
            if (words.Length != 3 || words[2] != SaveLoop.EndWord || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) continue;
            if (words[0] == SaveLoop.ReadyWord) ready = n;
            else if (words[0] == SaveLoop.ProfileWord) profile = n;
            else if (words[0] == SaveLoop.MatchWord) match = n;
        }
        return (ready, profile, match);
    }

    // This same program, as the save loop in the folder; the workstation collector starts faster.
    private static ProcessStartInfo ChildStart(string folder)
    {
        var self = typeof(KillTest).Assembly.Location;
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { self, ChildFlag, folder }) start.ArgumentList.Add(arg);
        start.Environment["DOTNET_gcServer"] = "0";
        return start;
    }
}
