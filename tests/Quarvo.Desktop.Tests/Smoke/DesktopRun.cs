using System.Diagnostics;

namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>
/// Runs the real desktop program as a child process with a fresh data folder, under the current
/// display or, when there is none, under its own virtual screen.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    public DesktopRun()
    {
        DataDir = Directory.CreateTempSubdirectory("quarvo-smoke-").FullName;
    }

    /// <summary>Runs on <paramref name="dataDir"/>, which the test owns and removes itself.</summary>
    public DesktopRun(string dataDir)
    {
        DataDir = dataDir;
        ownsFolder = false;
    }

    private readonly bool ownsFolder = true;

    public string DataDir { get; }

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    /// <summary>The log of the last run; each run starts a fresh file.</summary>
    public string LogText => LogTextOfRun(0);

    /// <summary>The log of the run <paramref name="back"/> runs before the last (0 for the last).</summary>
    public string LogTextOfRun(int back)
    {
        var path = Quarvo.Platform.FileLogSink.Numbered(LogPath, back);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public string LogPath => Path.Combine(DataDir, "quarvo.log");

    public string PathInData(string name) => Path.Combine(DataDir, name);

    /// <summary>
    /// Points every address the online mode reaches (the reachability pages, the lost-connection probe,
    /// the room service) at <paramref name="url"/> in the data folder's settings: a server on 127.0.0.1
    /// that the test started, so the run contacts nothing else.
    /// </summary>
    public void PointOnlineAt(string url)
    {
        using var store = new Quarvo.Platform.SqlitePreferences(PathInData(Quarvo.Platform.SqlitePreferences.FileName));
        foreach (var key in new[] { Quarvo.Core.ReachUrl1Key, Quarvo.Core.ReachUrl2Key, Quarvo.Presentation.InterfaceController.ProbeUrlKey, Quarvo.Lobby.NetworkController.RoomServiceKey })
            store.SetString(key, url);
        store.Save();
    }

    /// <summary>Environment variables the program is started with beyond the test's own.</summary>
    public Dictionary<string, string> ExtraEnvironment { get; } = new();

    /// <summary>Bound on a hung window for runs that quit after a few seconds by themselves.</summary>
    public static readonly TimeSpan ShortRunCap = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program with the given flags (the data folder is added) and waits for it to end.</summary>
    public void Run(params string[] flags) => Run(ShortRunCap, flags);

    /// <summary>
    /// Runs the program and waits for it to end by itself, up to <paramref name="cap"/>: a bound on a hung
    /// window, not a measurement, so a loaded machine only makes the wait longer.
    /// </summary>
    public void Run(TimeSpan cap, params string[] flags)
    {
        var program = DesktopProgram();
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(hasDisplay ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!hasDisplay)
        {
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" }) start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        foreach (var flag in flags) start.ArgumentList.Add(flag);
        foreach (var (name, value) in ExtraEnvironment) start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(cap))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the desktop program did not quit within {cap}: " + stdout.Result + stderr.Result);
        }
        ExitCode = process.ExitCode;
        Output = stdout.Result + stderr.Result;
    }

    public void Dispose()
    {
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string DesktopProgram()
    {
        // tests/Quarvo.Desktop.Tests/bin/<configuration>/net10.0/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Quarvo.sln"))) root = root.Parent;
        if (root == null) throw new DirectoryNotFoundException("the repository root was not found above " + here.FullName);
        var program = Path.Combine(root.FullName, "src", "Quarvo.Desktop", "bin", configuration, framework, "Quarvo.Desktop.dll");
        if (!File.Exists(program)) throw new FileNotFoundException("build the desktop program first", program);
        return program;
    }
}
