namespace Pellworth.Engine.Tests;

public class ServiceRegistryTests
{
    private interface IWayOut;

    private sealed class WayOut : IWayOut;

    // A part that goes takes out only its own offer: one registered after it stays.
    [Fact]
    public void RemoveTakesOutTheServiceOnlyWhileItIsTheOneRegistered()
    {
        var services = new ServiceRegistry();
        var first = new WayOut();
        var second = new WayOut();

        services.Set<IWayOut>(first);
        services.Set<IWayOut>(second);
        services.Remove<IWayOut>(first);
        Assert.Same(second, services.Find<IWayOut>());

        services.Remove<IWayOut>(second);
        Assert.Null(services.Find<IWayOut>());
    }
}
