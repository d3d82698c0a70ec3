using System.Net;
using LiteNetLib;
using Quarvo.Platform;

namespace Quarvo.Net.Window;

/// <summary>
/// A hosted table's answer to the join lists nearby: on the discovery port it answers each question
/// of this protocol with where the table listens, who hosts it and its free seats. It answers only
/// questions, and no more than <see cref="AnswersPerSecond"/> a second; it never sends on its own.
/// Another table on this machine may share the port.
/// </summary>
public sealed class TableBeacon : IDisposable
{
    /// <summary>Answers sent in one second at most: the beacon is no amplifier for questions sent in another's name.</summary>
    public const int AnswersPerSecond = 20;

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager net;
    private readonly Func<byte[]> answer;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private long second = -1;
    private int answeredThisSecond;

    /// <param name="answer">The answer as it stands now (seats fill as people join).</param>
    public TableBeacon(IPAddress bind, int port, Func<byte[]> answer)
    {
        this.answer = answer;
        net = new NetManager(listener) { UnconnectedMessagesEnabled = true, BroadcastReceiveEnabled = true, ReuseAddress = true, AutoRecycle = true, UnsyncedEvents = false };
        listener.NetworkReceiveUnconnectedEvent += OnQuestion;
        Listening = net.Start(bind, IPAddress.IPv6None, port);
        if (!Listening) Log.Warning($"tables nearby cannot find this one: the discovery port {port} is not free");
    }

    /// <summary>False when the discovery port could not be had: the table is then joined by address only.</summary>
    public bool Listening { get; }

    /// <summary>Questions answered so far.</summary>
    public int Answered { get; private set; }

    public void Pump()
    {
        if (Listening) net.PollEvents();
    }

    private void OnQuestion(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        if (!DiscoveryMessages.IsAsk(reader.RawData.AsSpan(reader.Position, reader.AvailableBytes))) return;
        var now = (long)clock.Elapsed.TotalSeconds;
        if (now != second) (second, answeredThisSecond) = (now, 0);
        if (++answeredThisSecond > AnswersPerSecond) return;
        net.SendUnconnectedMessage(answer(), from);
        Answered++;
    }

    public void Dispose() => net.Stop();
}
