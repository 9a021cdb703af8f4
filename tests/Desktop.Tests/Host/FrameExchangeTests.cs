using Pellworth.Desktop.Host;

namespace Pellworth.Desktop.Tests.Host;

public sealed class FrameExchangeTests
{
    [Fact]
    public void TheTickRecordsOnlyWhenAskedAndNeverIntoTheSnapshotBeingDrawn()
    {
        var frames = new FrameExchange();
        Assert.Null(frames.ToFill());

        frames.Request();
        var first = frames.ToFill()!;
        frames.Publish();
        // Published and not yet taken: the tick leaves it alone.
        Assert.Null(frames.ToFill());
        Assert.Same(first, frames.Take());
        Assert.Null(frames.Take());

        // While the window draws the first, the tick fills the other, and gets the first back once the second is taken.
        frames.Request();
        var second = frames.ToFill()!;
        Assert.NotSame(first, second);
        frames.Publish();
        Assert.Same(second, frames.Take());
        frames.Request();
        Assert.Same(first, frames.ToFill());
    }
}
