using System.Net.NetworkInformation;

namespace Quarvo.Platform;

/// <summary>The machine's own view of its network: whether any interface but the loopback is up.</summary>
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
}
