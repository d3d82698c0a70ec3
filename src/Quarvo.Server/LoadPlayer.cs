using System.Net;
using Quarvo.Net.Tables;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// A scripted person at a load test's table, on a thread of its own (its copy of the match is an
/// engine of its own): it joins, plays its seat, and joins again when the table opens anew.
/// </summary>
public sealed class LoadPlayer
{
    // How often it reads the host: a person's machine need not spin.
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    private readonly IPEndPoint address;
    private readonly string code, nickname;
    private readonly Thread thread;
    private readonly ManualResetEventSlim stop = new();

    public LoadPlayer(IPEndPoint address, string code, string nickname)
    {
        this.address = address;
        this.code = code;
        this.nickname = nickname;
        thread = new Thread(Run) { IsBackground = true, Name = "load player " + nickname };
    }

    /// <summary>CPU seconds its thread has used, as of its last pump.</summary>
    public double CpuSeconds { get; private set; }

    /// <summary>Moves it asked for, over every match.</summary>
    public int Requests { get; private set; }

    public Exception? Failure { get; private set; }

    public void Start() => thread.Start();

    public void Stop()
    {
        stop.Set();
        thread.Join(TimeSpan.FromSeconds(10));
    }

    private void Run()
    {
        try
        {
            while (!stop.IsSet)
            {
                using var client = new TableClient(address, code, nickname) { NetUpdateMilliseconds = ServerTable.NetUpdateMilliseconds };
                var script = new ScriptedSeat();
                var requestsBefore = Requests;
                while (!stop.IsSet && client.Ended == TableEnd.None)
                {
                    client.Pump(600);
                    script.Act(client);
                    Requests = requestsBefore + script.Requests;
                    CpuSeconds = ThreadCpu.Seconds();
                    stop.Wait(Poll);
                }
                // Refused while the table still holds its ended match: it opens again shortly.
                if (!stop.IsSet) stop.Wait(TimeSpan.FromSeconds(1));
            }
        }
        catch (Exception error)
        {
            Failure = error;
            Log.Error($"load player {nickname}: {error.GetType().Name}: {error.Message}");
        }
    }
}
