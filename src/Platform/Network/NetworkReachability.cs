using System.Net.NetworkInformation;

namespace Platform.Network;

/// <summary>
/// Whether the machine has a working network interface, unless a test or the debug hotkey overrides
/// it (offline, carrier, LAN). Safe to read from any thread.
/// </summary>
public static class NetworkReachability
{
    private static int _override = -1;

    /// <summary>Forces the answer; null asks the machine again.</summary>
    public static Reachability? Override
    {
        get => Volatile.Read(ref _override) is var v && v >= 0 ? (Reachability)v : null;
        set => Volatile.Write(ref _override, value is { } r ? (int)r : -1);
    }

    public static Reachability Current => Override ?? Probe();

    public static bool IsReachable => Current != Reachability.NotReachable;

    private static Reachability Probe()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return Reachability.NotReachable;
            // Loopback alone does not reach anything.
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType is not NetworkInterfaceType.Loopback and not NetworkInterfaceType.Tunnel)
                ? Reachability.ReachableViaLocalAreaNetwork
                : Reachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return Reachability.NotReachable;
        }
    }
}
