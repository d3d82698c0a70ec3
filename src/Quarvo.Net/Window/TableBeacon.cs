using System.Net;
using LiteNetLib;
using Quarvo.Platform;

namespace Quarvo.Net.Window;

/// <summary>
/// A hosted table's answer to the join lists nearby: on the discovery port it answers each question
/// of this protocol with where the table listens, who hosts it and its free seats. It answers only
/// questions; it never sends on its own. Another table on this machine may share the port.
/// </summary>
public sealed class TableBeacon : IDisposable
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager net;
    private readonly Func<byte[]> answer;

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
        net.SendUnconnectedMessage(answer(), from);
        Answered++;
    }

    public void Dispose() => net.Stop();
}
