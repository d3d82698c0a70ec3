using System.Diagnostics;
using System.Globalization;
using System.Net;
using Quarvo.Net.Tables;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// The scripted people of a load test, in a process of their own as people are on machines of their
/// own, so the server's figures are the server's alone. The load test starts it, writes one line per
/// person ("port code") and an empty line, reads "ready", and writes "stop" (or closes the pipe) when
/// done; it answers with one line, "faults N requests M", and exits.
/// </summary>
public static class LoadPeople
{
    /// <summary>The hidden flag that runs this process.</summary>
    public const string ChildFlag = "--load-people";

    // However the load test ends, its people do not outlive it by more than this.
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(ServerOptions.MaxLoadSeconds + 120);

    public static int Run(TextReader input, TextWriter output)
    {
        var log = new StandardErrorLogSink(LogLevel.Warning);
        Log.Attach(log);
        var players = new List<LoadPlayer>();
        try
        {
            while (input.ReadLine() is { Length: > 0 } line)
            {
                var parts = line.Split(' ');
                if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > IPEndPoint.MaxPort
                    || parts[1].Length != Net.Protocol.NetLimits.TableCodeLength || !parts[1].All(TableCodes.Alphabet.Contains))
                {
                    Console.Error.WriteLine($"{ChildFlag}: a person's line is not \"port code\"");
                    return 2;
                }
                players.Add(new LoadPlayer(new IPEndPoint(IPAddress.Loopback, port), parts[1], "Load" + (players.Count + 1).ToString(CultureInfo.InvariantCulture)));
            }
            foreach (var player in players) player.Start();
            output.WriteLine("ready");
            output.Flush();
            var done = Task.Run(() =>
            {
                while (input.ReadLine() is { } line && line != "stop") { }
            });
            done.Wait(Longest);
            foreach (var player in players) player.Stop();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"faults {players.Count(p => p.Failure != null)} requests {players.Sum(p => p.Requests)}"));
            output.Flush();
            return 0;
        }
        finally
        {
            Log.Detach(log);
        }
    }

    /// <summary>This program again, in the people's mode: the same muxer and assembly as this run when it has them.</summary>
    public static ProcessStartInfo ChildStart()
    {
        var start = new ProcessStartInfo { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        var assembly = typeof(LoadPeople).Assembly.Location;
        var running = Environment.ProcessPath;
        var muxer = running != null && Path.GetFileNameWithoutExtension(running) == "dotnet" ? running
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        start.FileName = muxer;
        start.ArgumentList.Add(assembly);
        start.ArgumentList.Add(ChildFlag);
        return start;
    }
}
