using System.Net;
using LiteNetLib;
using Quarvo.Lobby;

namespace Quarvo.Net.Window;

/// <summary>
/// The join list's search for tables nearby: while it is asked to (the list is open) it sends the
/// discovery question to the settings' discovery address every <see cref="AskSeconds"/> and keeps
/// the tables that answered. In a CI run it never broadcasts (see <see cref="TableSettings.MayAsk"/>).
/// </summary>
public sealed class TableSearch : IDisposable
{
    /// <summary>Real seconds between two questions.</summary>
    public const double AskSeconds = 1.5;

    /// <summary>Real seconds a table stays listed after its last answer.</summary>
    public const double ForgetSeconds = 6;

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager net;
    private readonly TableSettings settings;
    private readonly Dictionary<(string address, int port), (FoundTable table, double at)> tables = new();
    private double clock, nextAsk;

    public TableSearch(TableSettings settings)
    {
        this.settings = settings;
        net = new NetManager(listener) { UnconnectedMessagesEnabled = true, AutoRecycle = true, UnsyncedEvents = false };
        listener.NetworkReceiveUnconnectedEvent += OnAnswer;
        net.Start();
    }

    /// <summary>Questions sent so far.</summary>
    public int Asked { get; private set; }

    /// <summary>The tables that answered lately, in the order they first did.</summary>
    public IReadOnlyList<FoundTable> Found => tables.Values.Select(t => t.table).ToList();

    /// <summary>Reads the answers, forgets silent tables, and asks again when it is time.</summary>
    /// <param name="realDelta">Real seconds since the last call.</param>
    public void Pump(double realDelta)
    {
        clock += realDelta;
        net.PollEvents();
        foreach (var key in tables.Where(t => clock - t.Value.at > ForgetSeconds).Select(t => t.Key).ToList()) tables.Remove(key);
        if (clock < nextAsk || !settings.MayAsk) return;
        nextAsk = clock + AskSeconds;
        var ask = DiscoveryMessages.Ask();
        var to = new IPEndPoint(settings.DiscoveryAddress, settings.DiscoveryPort);
        if (settings.Broadcasts) net.SendBroadcast(ask, settings.DiscoveryPort);
        else net.SendUnconnectedMessage(ask, to);
        Asked++;
    }

    private void OnAnswer(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        if (DiscoveryMessages.ReadAnswer(reader.RawData.AsSpan(reader.Position, reader.AvailableBytes)) is not { } answer) return;
        var address = from.Address.IsIPv4MappedToIPv6 ? from.Address.MapToIPv4() : from.Address;
        var table = new FoundTable(answer.hostName, address.ToString(), answer.port, answer.freeSeats, answer.seats);
        tables[(table.address, table.port)] = (table, clock);
    }

    public void Dispose() => net.Stop();
}
