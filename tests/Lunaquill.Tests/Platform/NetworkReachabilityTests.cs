/*
 * Checks the rule by which DesktopNetworkReachability decides that the game is online, using
 * made-up interfaces in place of the machine's own. The list comes from a function passed to the
 * constructor, so a test can also make the listing itself fail.
 */
using System.Net.NetworkInformation;

namespace Lunaquill.Tests.Platform;

public class NetworkReachabilityTests
{
    /// <summary>
    /// Overrides just the type and the status. A rule that read another property would reach the
    /// base class, which throws NotImplementedException.
    /// </summary>
    public sealed class Interface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
    {
        public override NetworkInterfaceType NetworkInterfaceType => type;

        public override OperationalStatus OperationalStatus => status;
    }

    private static readonly Interface LoopbackUp = new(NetworkInterfaceType.Loopback, OperationalStatus.Up);
    private static readonly Interface WiredUp = new(NetworkInterfaceType.Ethernet, OperationalStatus.Up);
    private static readonly Interface WiredDown = new(NetworkInterfaceType.Ethernet, OperationalStatus.Down);
    private static readonly Interface WirelessUp = new(NetworkInterfaceType.Wireless80211, OperationalStatus.Up);
    private static readonly Interface WirelessDormant = new(NetworkInterfaceType.Wireless80211, OperationalStatus.Dormant);

    public static TheoryData<string, Interface[], bool, bool> Cases => new()
    {
        { "no interfaces at all", [], false, false },
        { "only loopback, up", [LoopbackUp], false, false },
        { "a cable unplugged and a sleeping wireless", [LoopbackUp, WiredDown, WirelessDormant], false, false },
        { "wireless up", [LoopbackUp, WiredDown, WirelessUp], false, true },
        { "a cable up", [WiredUp], false, true },
        { "a cable up but started offline", [LoopbackUp, WiredUp], true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_network_is_reachable_while_an_interface_other_than_loopback_is_up_and_the_game_is_not_offline(
        string _, Interface[] interfaces, bool offline, bool reachable)
    {
        Assert.Equal(reachable, new DesktopNetworkReachability(offline, () => interfaces).IsReachable);
    }

    [Fact]
    public void A_system_that_cannot_list_its_interfaces_counts_as_offline()
    {
        // The exception must be caught inside IsReachable or the constructor, so callers get false
        // and need no handling of their own.
        var network = new DesktopNetworkReachability(false, () => throw new NetworkInformationException());

        Assert.False(network.IsReachable);
    }
}
