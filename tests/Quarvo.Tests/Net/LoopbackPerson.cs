using System.Net;
using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>A scripted person's peer on a thread of its own: it joins, plays and keeps its event lines once its match ends.</summary>
internal sealed class LoopbackPerson : IDisposable
{
    private readonly Thread thread;
    private volatile bool stop;

    // The step the host cuts the match at, when it does: this peer is done once it has run there.
    private readonly long stopAt;

    public LoopbackPerson(IPEndPoint address, string name, string code = LoopbackTable.Code, string token = "", Func<TableClient, bool>? killWhen = null,
        Func<TableMatch, int, MatchAction?>? script = null, long stopAt = long.MaxValue)
    {
        this.stopAt = stopAt;
        thread = new Thread(() => Run(address, name, code, token, killWhen, script)) { IsBackground = true, Name = "person " + name };
        thread.Start();
    }

    public volatile bool Done;

    /// <summary>Every end the client reported, in order.</summary>
    public List<TableResult> Results { get; } = new();
    public List<string> Lines { get; private set; } = new();
    public TableEnd Ended;
    public Quarvo.Net.Protocol.RefusalReason? Refusal;
    public int Seat;
    public string Token = "";
    public int Resyncs;
    public long Step, Frontier;
    public Exception? Failure;

    /// <summary>Set by a test: changes this peer's own copy of the match once, as a fault would.</summary>
    public volatile bool Corrupt;

    private void Run(IPEndPoint address, string name, string code, string token, Func<TableClient, bool>? killWhen, Func<TableMatch, int, MatchAction?>? moves)
    {
        try
        {
            using var client = new TableClient(address, code, name, token);
            var script = ScriptedPerson.New(moves);
            client.Finished += result => Results.Add(result);
            while (!stop)
            {
                client.Pump(600);
                Seat = client.Seat;
                Token = client.SeatToken;
                Resyncs = client.Resyncs;
                Step = client.Match?.Step ?? -1;
                Frontier = client.Frontier;
                script.Act(client);
                if (Corrupt && client.Match is { } m && m.Engine.gameStarted)
                {
                    Corrupt = false;
                    m.Seat(client.Seat)!.money += 1;
                }
                if (killWhen?.Invoke(client) == true)
                {
                    client.Kill();
                    Ended = TableEnd.Left;
                    Done = true;
                    return;
                }
                // Off the table, or the match run to its end; a seat that lost watches on to the end.
                if (client.Result is { end: not (TableEnd.Won or TableEnd.Lost) } || client.Match is { Over: true } && client.Match.Step >= client.Frontier || client.Match?.Step >= stopAt)
                {
                    Ended = client.Ended;
                    Refusal = client.Refusal;
                    if (client.Match != null) Lines = TableFixtures.Lines(client.Match);
                    Done = true;
                    return;
                }
                Thread.Sleep(0);
            }
        }
        catch (Exception e)
        {
            Failure = e;
            Done = true;
        }
    }

    public void Dispose()
    {
        stop = true;
        thread.Join(TimeSpan.FromSeconds(10));
    }
}
