using System.Net.NetworkInformation;
using Engine;

namespace Lunaquill;

/// <summary>Whether the game can reach the network at this moment (any kind of connection counts).</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>
/// The desktop's answer: reachable while any network interface other than loopback is up. Offline (the
/// command line's --offline) it is never reachable. A system that cannot list its interfaces counts as offline.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    private readonly bool offline;
    private readonly Func<IEnumerable<NetworkInterface>> interfaces;

    public DesktopNetworkReachability(bool offline)
        : this(offline, NetworkInterface.GetAllNetworkInterfaces)
    {
    }

    internal DesktopNetworkReachability(bool offline, Func<IEnumerable<NetworkInterface>> interfaces)
    {
        this.offline = offline;
        this.interfaces = interfaces;
    }

    public bool IsReachable
    {
        get
        {
            if (offline) return false;
            try
            {
                return interfaces().Any(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}

/// <summary>
/// The network check of the run, on a kept object of its own, so the game's scripts find it in the scene as they
/// find every other service.
/// </summary>
public sealed class NetworkReachability : Script
{
    public INetworkReachability? Source { get; set; }

    public static NetworkReachability Create(World world, INetworkReachability source)
    {
        var o = world.CreateObject("NetworkReachability");
        world.Keep(o);
        return o.AddScript<NetworkReachability>(n => n.Source = source);
    }

    /// <summary>Asks the run's network check now.</summary>
    public static bool IsReachable(World world) =>
        (world.FindScript<NetworkReachability>()?.Source
            ?? throw new InvalidOperationException("The game asks whether the network is reachable, and no network check was installed.")).IsReachable;
}
