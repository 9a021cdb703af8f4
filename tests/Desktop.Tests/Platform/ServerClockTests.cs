using Pellworth.Desktop.Platform;

namespace Pellworth.Desktop.Tests.Platform;

public class ServerClockTests
{
    [Fact]
    public void AnEventHeldUpOnItsWayKeepsTheServersTime()
    {
        var clock = new ServerClock();
        // Our clock runs 1000.2003 s ahead of the server's; the first event arrives at once, 0.3 ms into its millisecond.
        Assert.Equal(1010.2003, clock.Time(10_000, 1010.2003), 6);

        // Held up 8 ms by a busy server: it is still timed when the server stamped it (within the millisecond).
        Assert.Equal(1011.2008, clock.Time(11_000, 1011.2085), 6);
    }

    [Fact]
    public void AnEventIsNeverLaterThanItsArrivalAndAWrappedServerClockStartsAfresh()
    {
        var clock = new ServerClock();
        clock.Time(4_294_967_000, 4_295_967.2);

        // 300 ms later the server's clock has wrapped to 4 ms.
        Assert.Equal(4_295_967.5, clock.Time(4, 4_295_967.5), 6);
        Assert.Equal(4_295_968.5, clock.Time(1_004, 4_295_968.5001), 3);
    }
}
