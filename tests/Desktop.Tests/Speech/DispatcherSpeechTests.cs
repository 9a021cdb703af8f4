/*
 * Tests DispatcherSpeech over a real Unix socket against FakeSsipServer, which answers on a thread
 * of its own. Each test speaks a text, waits until the server has queued it, then makes the server
 * end it, refuse it or hang up, and counts the completion callbacks. The waiting helpers step the
 * host as they go, mixing game ticks with real time. Every text must complete just once, whatever
 * becomes of it.
 */
using System.Diagnostics;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.Speech;

public sealed class DispatcherSpeechTests : IDisposable
{
    private readonly FakeSsipServer server = new();
    private readonly TestHost host = new();
    private readonly AudioSource output;
    private readonly DispatcherSpeech speech;
    private int completions;

    public DispatcherSpeechTests()
    {
        output = host.Runtime.CreateObject("voice").AddComponent<AudioSource>();
        speech = DispatcherSpeech.Connect(host.Runtime, EndPointChoice.Unix(server.SocketPath))
            ?? throw new InvalidOperationException("The fake server could not be reached.");
    }

    public void Dispose()
    {
        // The client goes first, while its server still stands. One test has already disposed it
        // by then, so a second Dispose must do no harm.
        speech.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_text_is_spoken_by_the_dispatcher_and_completes_at_its_end_event()
    {
        speech.Speak("Four runs.", output, () => completions++);
        var (id, text) = WaitForQueued();

        // The client name is cut to its command because its first part varies; the pattern below
        // checks its form.
        Assert.Equal(["SET SELF CLIENT_NAME", "SET SELF NOTIFICATION ALL on", "SPEAK", "Four runs.", "."],
            server.Received.Select(l => l.StartsWith("SET SELF CLIENT_NAME ", StringComparison.Ordinal) ? "SET SELF CLIENT_NAME" : l));
        Assert.Matches(@"^SET SELF CLIENT_NAME [^ :]+:pellworth:game$", server.Received.First());
        Assert.Equal("Four runs.", text);
        // Nothing can signal that an event did not come, so the test ticks for a while and then
        // checks that the text is still being spoken.
        StepFor(TimeSpan.FromMilliseconds(200));
        Assert.True(speech.IsSpeaking(output));
        Assert.Equal(0, completions);

        server.End(id);
        StepUntil(() => completions == 1);
        Assert.False(speech.IsSpeaking(output));
    }

    /// <summary>
    /// A lone "." ends the text in the protocol, so a line starting with a dot is sent with one
    /// more: "." goes as "..", and "..two dots" as "...two dots". The server takes the extra dot
    /// off again, and lines that look like commands must arrive as text.
    /// </summary>
    [Theory]
    [InlineData("Line one.\n.\nCANCEL SELF\nQUIT", new[] { "Line one.", "..", "CANCEL SELF", "QUIT" })]
    [InlineData(".SPEAK\r\n..two dots", new[] { "..SPEAK", "...two dots" })]
    public void A_text_is_data_whatever_its_lines_say(string text, string[] dataLines)
    {
        speech.Speak(text, output, () => completions++);
        var (_, queued) = WaitForQueued();

        Assert.Equal(text.ReplaceLineEndings("\n"), queued);
        // The server notes the closing "." before it queues the text, so once the text is queued
        // all its lines are here.
        Assert.Equal([.. dataLines, "."], server.Received.SkipWhile(l => l != "SPEAK").Skip(1));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Stopping_cancels_at_the_dispatcher_and_completes_once_at_once()
    {
        speech.Speak("The bowler runs in.", output, () => completions++);
        var (first, _) = WaitForQueued();

        speech.Stop(output);
        // Checked without a tick in between: Stop itself completes the text and does not wait for
        // the dispatcher's answer.
        Assert.Equal(1, completions);
        StepUntil(() => server.Commands.Contains("CANCEL SELF"));

        // Adding 10 tells the two callbacks apart. The first text has id 41 and the second 42: a
        // late end for 41 must leave the count at 1, and the end for 42 makes it 11. A total of 2
        // or 12 would mean the first completed twice.
        speech.Speak("Ready?", output, () => completions += 10);
        var next = WaitForQueued(skip: 1);
        Assert.NotEqual(first, next.Id);
        server.End(first);
        StepFor(TimeSpan.FromMilliseconds(200));
        Assert.Equal(1, completions);
        server.End(next.Id);
        StepUntil(() => completions == 11);
    }

    [Fact]
    public void A_refused_text_completes_and_sends_no_data()
    {
        server.RefuseSpeak = true;
        // The text is also a command's name: sent in spite of the refusal, it would appear among
        // the received lines.
        speech.Speak("QUIT", output, () => completions++);

        StepUntil(() => completions == 1);
        Assert.DoesNotContain("QUIT", server.Received);
    }

    [Fact]
    public void A_dispatcher_that_goes_away_completes_what_it_was_saying()
    {
        speech.Speak("Six!", output, () => completions++);
        WaitForQueued();

        server.Hang();
        StepUntil(() => completions == 1);
        Assert.False(speech.IsConnected);
        // With the connection lost, a new text must still complete, or a caller waiting for its
        // end would wait forever.
        speech.Speak("Anyone there?", output, () => completions++);
        StepUntil(() => completions == 2);
    }

    [Fact]
    public void Letting_the_dispatcher_go_closes_its_connection_and_completes_what_it_was_saying()
    {
        speech.Speak("Six!", output, () => completions++);
        WaitForQueued();

        speech.Dispose();
        Assert.Equal(1, completions);
        Assert.False(speech.IsConnected);
        StepUntil(() => server.ClientClosed);

        speech.Speak("Anyone there?", output, () => completions++);
        StepUntil(() => completions == 2);
        // Only the text from before Dispose was queued, so the later one completed without
        // reaching the server.
        Assert.Single(server.Queued);
    }

    [Fact]
    public void Without_a_dispatcher_there_is_no_connection()
    {
        var nowhere = Path.Combine(Path.GetTempPath(), $"pellworth-no-speechd-{Guid.NewGuid():N}.sock");
        Assert.Null(DispatcherSpeech.Connect(host.Runtime, EndPointChoice.Unix(nowhere)));
    }

    /// <summary>
    /// The server never removes queued texts, so a test waiting for its second one skips the first.
    /// </summary>
    private (int Id, string Text) WaitForQueued(int skip = 0)
    {
        StepUntil(() => server.Queued.Count > skip);
        return server.Queued.ElementAt(skip);
    }

    // The dispatcher answers in real time on other threads: ticks run until the condition holds, up to 10 s of real time.
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The dispatcher's answer did not come within 10 s.");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// For checking that something does not happen: it ticks for the whole span and has no
    /// condition to end it early.
    /// </summary>
    private void StepFor(TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }
}
