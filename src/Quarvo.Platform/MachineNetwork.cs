using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Quarvo.Platform;

/// <summary>The machine's own view of its network: whether any interface but the loopback is up, and its address there.</summary>
public static class MachineNetwork
{
    /// <summary>True when a non-loopback network interface is up; false when none is, or they cannot be read.</summary>
    public static bool IsUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>The first IPv4 address of an interface that is up, other than the loopback; null when none is, or they cannot be read.</summary>
    public static IPAddress? LanAddress()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .SelectMany(n => n.GetIPProperties().UnicastAddresses)
                .Select(u => u.Address)
                .FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a));
        }
        catch (NetworkInformationException)
        {
            return null;
        }
    }
}
