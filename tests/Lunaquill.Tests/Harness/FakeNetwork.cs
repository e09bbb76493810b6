namespace Lunaquill.Tests;

/// <summary>A network a test plugs in and out; reachable until told otherwise.</summary>
public sealed class FakeNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
