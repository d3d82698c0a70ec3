namespace Quarvo.Net.Tables;

/// <summary>A person's seat at the host: its token, and the peer playing it now (null while a bot plays it).</summary>
internal sealed class TableSeatState
{
    public TableSeatState(int seat) => Seat = seat;

    public int Seat { get; }

    /// <summary>Empty until a person first took the seat.</summary>
    public string Token = "";

    public HostedPeer? Peer;

    /// <summary>The cleaned nickname its person gave at hello.</summary>
    public string Nickname = "";
}
