/*
 * Checks how a speech thread ends: work queued before Dispose still completes, the thread then
 * exits, and later work is refused.
 */
using Pellworth.Desktop.Speech;

namespace Pellworth.Desktop.Tests.Speech;

public class SpeechThreadTests
{
    [Fact]
    public async Task Disposing_finishes_the_queued_work_then_ends_the_thread_and_refuses_more()
    {
        var speech = new SpeechThread("test speech");
        var worker = await speech.Run(() => Thread.CurrentThread);
        using var release = new ManualResetEventSlim();
        var queued = speech.Run(() => release.Wait(TimeSpan.FromSeconds(10)));

        speech.Dispose();
        // Set only after Dispose returns: a Dispose that waited for the queued work would let its
        // wait time out and yield false.
        release.Set();

        Assert.True(await queued);
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)), "The speech thread did not end.");
        await Assert.ThrowsAsync<ObjectDisposedException>(() => speech.Run(() => 1));
        speech.Dispose();
    }
}
