/*
 * Checks that a log sink which throws neither stops the logging call nor keeps other sinks from
 * hearing the message, and that it is not called again. Two sinks are added to the shared Log, one
 * message is sent from another thread and one from the test's own, and both sinks are removed at
 * the end.
 */
namespace Pellworth.Engine.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void ASinkThatThrowsIsDroppedAndLoggingGoesOnFromAnyThread()
    {
        var thrown = 0;
        var heard = new List<string>();
        void Broken(LogLevel level, string message)
        {
            Interlocked.Increment(ref thrown);
            throw new IOException("No space left on device");
        }
        void Working(LogLevel level, string message)
        {
            lock (heard)
                heard.Add(message);
        }
        Log.AddSink(Broken);
        Log.AddSink(Working);
        try
        {
            var fromAnotherThread = new Thread(() => Log.Warn("from the device thread"));
            fromAnotherThread.Start();
            fromAnotherThread.Join();
            // Join has returned, so the other thread's count is visible here without a lock.
            var calls = thrown;
            Log.Error("on the tick thread", new InvalidOperationException("boom"));

            // The number of throws before the sink is dropped is left open; what matters is that
            // the second message adds none.
            Assert.True(calls >= 1);
            Assert.Equal(calls, thrown);
            lock (heard)
            {
                Assert.Contains("from the device thread", heard);
                Assert.Contains(heard, l => l.StartsWith("on the tick thread", StringComparison.Ordinal));
            }
        }
        finally
        {
            Log.RemoveSink(Broken);
            Log.RemoveSink(Working);
        }
    }
}
