using LiteNetLib;

namespace Quarvo.Net.Tables;

/// <summary>What the host knows of one connected peer: its seat once it said hello, how far it has run the match, and its refused moves.</summary>
internal sealed class HostedPeer
{
    public HostedPeer(NetPeer peer, double helloDeadline)
    {
        Peer = peer;
        HelloDeadline = helloDeadline;
    }

    public NetPeer Peer { get; }

    /// <summary>Real seconds (the host's watch) by which the hello must have come.</summary>
    public double HelloDeadline { get; }

    /// <summary>The seat it plays; 0 until its hello was accepted.</summary>
    public int Seat;

    /// <summary>The step it reported last; -1 until it has a match.</summary>
    public long Progress = -1;

    /// <summary>Real seconds (the host's watch) when its progress last moved on, or it was seated or the match began.</summary>
    public double ProgressAt;

    /// <summary>Its moves refused one after another since the last one applied.</summary>
    public int RefusedInARow;
}
