using System.Net;

namespace Quarvo.Net.Window;

/// <summary>
/// Where the window's tables listen and where it looks for others. Discovery goes to
/// <see cref="DiscoveryAddress"/>: the local network's broadcast address in a normal run, a loopback
/// address in tests; with the <c>CI</c> environment variable set nothing is ever broadcast.
/// </summary>
public sealed record TableSettings
{
    /// <summary>The port tables answer discovery on.</summary>
    public const int DefaultDiscoveryPort = 47631;

    /// <summary>The port a table listens on unless told otherwise, and the one a typed address without a port means.</summary>
    public const int DefaultTablePort = 47632;

    /// <summary>The address a hosted table listens on.</summary>
    public IPAddress Bind { get; init; } = IPAddress.Any;

    /// <summary>The port a hosted table listens on (another the system picks when it is taken); 0 lets the system pick one.</summary>
    public int TablePort { get; init; } = DefaultTablePort;

    /// <summary>Where the join list's question goes: a broadcast address, or one machine's.</summary>
    public IPAddress DiscoveryAddress { get; init; } = IPAddress.Broadcast;

    public int DiscoveryPort { get; init; } = DefaultDiscoveryPort;

    /// <summary>Whether this run is a CI run, where nothing may be broadcast.</summary>
    public bool InCi { get; init; } = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>True when the discovery question would reach more than one machine.</summary>
    public bool Broadcasts => DiscoveryAddress.Equals(IPAddress.Broadcast) || IsSubnetBroadcast(DiscoveryAddress);

    /// <summary>Whether the join list may ask at all: never a broadcast in a CI run.</summary>
    public bool MayAsk => !(InCi && Broadcasts);

    // A v4 address ending in .255 is taken for a subnet's broadcast: a CI run must not send there either.
    private static bool IsSubnetBroadcast(IPAddress address) =>
        address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && address.GetAddressBytes()[3] == 255;
}
