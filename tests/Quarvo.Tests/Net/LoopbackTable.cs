using System.Net;
using Quarvo.Net.Protocol;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>
/// A table hosted on 127.0.0.1 on a port the system picks, run on a thread of its own (each engine
/// keeps its components per thread), with peers on threads of their own.
/// </summary>
internal sealed class LoopbackTable : IDisposable
{
    public const string Code = "QRV234";
    private readonly Thread thread;
    private readonly TaskCompletionSource<int> port = new();
    private volatile bool stop;
    private readonly int seatsToBegin;
    private readonly Action<TableHost>? eachPump;

    // The step the host runs the match to at most: a match that need not end is cut there.
    private readonly long stopAt;

    // The host's own person: its seat and the script that plays it (none when 0).
    private readonly int hostSeat;
    private readonly Func<TableMatch, int, Quarvo.Match.Actions.MatchAction?>? hostScript;

    public LoopbackTable(TableSetup setup, int seatsToBegin, Action<TableHost>? eachPump = null, long stopAt = long.MaxValue,
        int hostSeat = 0, Func<TableMatch, int, Quarvo.Match.Actions.MatchAction?>? hostScript = null)
    {
        this.hostSeat = hostSeat;
        this.hostScript = hostScript;
        this.seatsToBegin = seatsToBegin;
        this.eachPump = eachPump;
        this.stopAt = stopAt;
        thread = new Thread(() => Run(setup)) { IsBackground = true, Name = "table host" };
        thread.Start();
    }

    public IPEndPoint Address => new(IPAddress.Loopback, port.Task.Wait(TimeSpan.FromSeconds(10)) ? port.Task.Result : throw new TimeoutException("the table did not start"));

    /// <summary>The host's event lines once its match ended, and the reasons it disconnected peers.</summary>
    public List<string> Lines { get; private set; } = new();

    public List<string> Disconnections { get; private set; } = new();

    public volatile bool Over;

    public long HostStep, Seated;

    /// <summary>The kinds of the people's moves the host applied, when the match was cut.</summary>
    public HashSet<string> AppliedKinds = new();

    /// <summary>Turns begun when the host's match was cut at its stop step.</summary>
    public int Turns;

    /// <summary>The seats of the moves the host applied from requests, and the seats handed to a bot, when the match ended.</summary>
    public List<int> AppliedSeats = new(), LeftSeats = new(), JoinedSeats = new();

    public volatile bool Closed;

    /// <summary>Ask the host to close the table (the host leaving).</summary>
    public volatile bool CloseNow;

    public Exception? Failure;

    /// <summary>Every end the host reported for itself, in order.</summary>
    public List<TableResult> HostResults { get; } = new();

    /// <summary>Set by a test: on closing, the host keeps the match for this seat as the profile <see cref="KeepProfile"/>'s saved match.</summary>
    public int KeepSeat, KeepProfile;

    public Quarvo.Profile.SavedGame? Kept;

    private void Run(TableSetup setup)
    {
        try
        {
            using var table = new TableHost(setup, Code, IPAddress.Loopback);
            table.Finished += result => HostResults.Add(result);
            table.HostSeat = hostSeat;
            Quarvo.Match.Actions.MatchAction? played = null;
            long playedAt = -1;
            port.SetResult(table.Port);
            while (!stop)
            {
                table.Pump();
                eachPump?.Invoke(table);
                // The host's person: one move at a time, the same again only once it had time to be applied.
                if (hostScript != null && table.Match is { Over: false } own && hostScript(own, hostSeat) is { } move
                    && (move != played || own.Step >= playedAt + 30) && table.Play(move))
                    (played, playedAt) = (move, own.Step);
                if (table.Match == null && table.SeatedPeople.Count >= seatsToBegin) table.Begin();
                var ran = table.Advance(Math.Min(600, stopAt - (table.Match?.Step ?? 0)));
                HostStep = table.Match?.Step ?? -1;
                if (table.Match is { } cut && cut.Step >= stopAt && !Over)
                {
                    Lines = TableFixtures.Lines(cut);
                    AppliedKinds = table.Snapshot().entries.OfType<Applied>().Select(a => a.action.GetType().Name).ToHashSet();
                    AppliedSeats = table.Snapshot().entries.OfType<Applied>().Select(a => a.action.player).ToList();
                    Turns = cut.Events.OfType<Quarvo.Match.Events.TurnEvent>().Count();
                    Over = true;
                }
                Seated = table.SeatedPeople.Count;
                if (table.Match is { Over: true } match && !Over)
                {
                    Lines = TableFixtures.Lines(match);
                    var entries = table.Snapshot().entries;
                    AppliedSeats = entries.OfType<Applied>().Select(a => a.action.player).ToList();
                    LeftSeats = entries.OfType<PeerLeft>().Select(l => l.seat).ToList();
                    JoinedSeats = entries.OfType<PeerJoined>().Select(j => j.seat).ToList();
                    AppliedKinds = entries.OfType<Applied>().Select(a => a.action.GetType().Name).ToHashSet();
                    Turns = match.Events.OfType<Quarvo.Match.Events.TurnEvent>().Count();
                    Over = true;
                }
                Disconnections = table.Disconnections.ToList();
                if (CloseNow && !Closed)
                {
                    table.Close();
                    if (KeepSeat != 0) Kept = table.SavedMatch(KeepSeat, KeepProfile);
                    Closed = true;
                }
                if (ran == 0) Thread.Sleep(1);
            }
        }
        catch (Exception e)
        {
            Failure = e;
            port.TrySetException(e);
        }
    }

    public void Dispose()
    {
        stop = true;
        thread.Join(TimeSpan.FromSeconds(10));
    }
}
