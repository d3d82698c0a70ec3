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

    public string DataDir { get; }

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    public string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    public string LogPath => Path.Combine(DataDir, "quarvo.log");

    public string PathInData(string name) => Path.Combine(DataDir, name);

    /// <summary>Runs the program with the given flags (the data folder is added) and waits for it to end.</summary>
    public void Run(params string[] flags)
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

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A bound on a hung window, not a measurement: the runs quit after a few seconds.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not quit");
        }
        ExitCode = process.ExitCode;
        Output = stdout.Result + stderr.Result;
    }

    public void Dispose()
    {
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
