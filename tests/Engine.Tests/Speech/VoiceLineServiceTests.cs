/*
 * Follows a voice line through VoiceLineService: from memory if it is there, else from the cache
 * folder, else from the synthesizer, with the result stored for next time. Get returns a line at
 * once, perhaps before its clip exists; WarmUp sees lines through to the end, and Prepare only
 * starts them towards the disk. Most tests tell the routes apart by the fake synthesizer's render
 * count and by whether two calls give the same object.
 */
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Speech;

public sealed class VoiceLineServiceTests : IDisposable
{
    private const string Line = "Welcome to the school ground.";

    private readonly TemporaryFolder cache = new();
    private readonly TestHost host = new();

    public void Dispose() => cache.Dispose();

    /// <summary>
    /// Services made here share the cache folder and the host but no memory, so a second one can
    /// know a line only from disk. The speech service is returned because its voice and rate decide
    /// which rendering is wanted.
    /// </summary>
    private (VoiceLineService Lines, FakeSynthesizer Synthesizer, SpeechService Speech) NewService()
    {
        var synthesizer = new FakeSynthesizer();
        var speech = new SpeechService(host.Runtime, synthesizer);
        return (new VoiceLineService(synthesizer, speech, cache.Path, host.Runtime.Dispatcher), synthesizer, speech);
    }

    [Fact]
    public void A_line_is_rendered_once_and_then_comes_from_memory()
    {
        var (lines, synthesizer, _) = NewService();

        lines.WarmUp([Line]);
        var first = lines.Get(Line);
        var second = lines.Get(Line);

        // The same object, not an equal one: a copy read back from disk would fail here.
        Assert.Same(first, second);
        Assert.Same(first.Clip, second.Clip);
        Assert.Equal(1, synthesizer.Renders);
    }

    [Fact]
    public void A_second_service_on_the_same_folder_reads_the_line_from_disk_without_rendering()
    {
        var (first, _, _) = NewService();
        first.WarmUp([Line]);

        var (second, synthesizer, _) = NewService();
        second.WarmUp([Line]);

        Assert.Equal(0, synthesizer.Renders);
        var written = first.Get(Line).Clip!;
        var read = second.Get(Line).Clip!;
        Assert.Equal((written.SampleRate, written.Channels), (read.SampleRate, read.Channels));
        // Exact equality of floats works because the fake tone lies on the 16-bit grid, so storing
        // it loses nothing.
        Assert.Equal(written.Samples, read.Samples);
        Assert.Empty(Directory.GetFiles(first.Folder, "*.tmp"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("longer than its header says")]
    public void A_damaged_cache_file_is_logged_deleted_and_rendered_again(string damage)
    {
        var (first, _, _) = NewService();
        first.WarmUp([Line]);
        var file = Assert.Single(Directory.GetFiles(first.Folder));
        var bytes = File.ReadAllBytes(file);
        // The last arm is the file that is too long: whole, with its final 100 bytes repeated at
        // the end. Its header and samples still read well, so only a check of the length can catch
        // it.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => "not a voice line at all, just some text"u8.ToArray(),
            "truncated" => bytes[..(bytes.Length / 2)],
            "empty" => [],
            _ => [.. bytes, .. bytes[^100..]],
        });
        using var log = new LogCapture();

        var (second, synthesizer, _) = NewService();
        second.WarmUp([Line]);

        Assert.Equal(1, synthesizer.Renders);
        Assert.Equal(first.Get(Line).Clip!.Samples, second.Get(Line).Clip!.Samples);
        // The new file must match the intact one byte for byte, so the damage has been replaced
        // and not just worked around.
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Contains(log.Lines, l => l.Contains(Path.GetFileName(file)) && l.Contains("damaged"));
    }

    [Fact]
    public void A_line_asked_for_during_play_arrives_on_the_tick_thread()
    {
        var (lines, _, _) = NewService();
        var arrivals = new List<(AudioClip Clip, int Thread)>();

        var line = lines.Get(Line);
        // Registered before any step has been made, so the clip has to be delivered later, by the
        // dispatcher.
        line.WhenReady(clip => arrivals.Add((clip, Environment.CurrentManagedThreadId)));
        host.StepUntilHandedOver(() => line.IsReady);
        // One more step would bring out a second delivery, which the check for a single arrival
        // then catches.
        host.Step();

        var (arrived, thread) = Assert.Single(arrivals);
        Assert.Same(line.Clip, arrived);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        // On a line that is ready the callback runs inside this call: the count is two with no
        // step in between.
        line.WhenReady(clip => arrivals.Add((clip, Environment.CurrentManagedThreadId)));
        Assert.Equal(2, arrivals.Count);
    }

    [Fact]
    public void A_change_of_rate_or_voice_renders_the_line_anew()
    {
        var (lines, synthesizer, speech) = NewService();
        lines.WarmUp([Line]);
        var normal = lines.Get(Line);

        // The rate changes first and the voice after it, so the three renders are for the first
        // settings, the new rate, and the new rate with the new voice.
        speech.WordsPerMinute = 250;
        lines.WarmUp([Line]);
        speech.Voice = new SpeechVoice("other", "Other", ["en"]);
        lines.WarmUp([Line]);

        Assert.NotSame(normal, lines.Get(Line));
        Assert.Equal(3, synthesizer.Renders);
        // The fake makes the same sound for all three, so three files show that the name depends
        // on the settings and not just on the text.
        Assert.Equal(3, Directory.GetFiles(lines.Folder).Length);
    }

    [Fact]
    public void A_line_that_cannot_be_rendered_becomes_silence_of_its_length_and_is_not_cached()
    {
        var (lines, synthesizer, speech) = NewService();
        synthesizer.Fail = true;
        using var log = new LogCapture();

        lines.WarmUp([Line]);

        var clip = lines.Get(Line).Clip!;
        // The silence lasts as long as speaking the line would at the current rate, so whatever
        // waits for the clip to end keeps its timing.
        Assert.Equal(SilentSpeechSynthesizer.DurationOf(Line, speech.WordsPerMinute), clip.Length, 0.001);
        // The folder may be missing or empty; either way no silence was stored that a later
        // service would take for the real line.
        Assert.False(Directory.Exists(lines.Folder) && Directory.GetFiles(lines.Folder).Length > 0);
        Assert.Contains(log.Lines, l => l.Contains(Line) && l.Contains("could not be rendered"));
    }

    [Fact]
    public void A_prepared_line_is_rendered_onto_the_disk_once_and_read_from_there_when_got()
    {
        var (lines, synthesizer, _) = NewService();
        // Set before Prepare, or the render could be over before the line is asked for.
        synthesizer.Hold = true;

        lines.Prepare([Line]);
        // Rendering starts on another thread, so wait up to ten seconds until it is surely under
        // way; otherwise the Get below might come before it.
        Assert.True(SpinWait.SpinUntil(() => synthesizer.Renders == 1, 10_000), "The line was never rendered.");
        // Got while its render is still under way: it waits for the file instead of rendering again.
        var line = lines.Get(Line);
        // Must come before WarmUp, which would otherwise wait for a render that nobody lets
        // finish.
        synthesizer.Release();
        lines.WarmUp([Line]);

        Assert.Equal(1, synthesizer.Renders);
        Assert.Single(Directory.GetFiles(lines.Folder, "*.wav"));
        // This is the line object handed out during the render, so it must have been filled in and
        // not replaced by another.
        Assert.Equal(FakeSynthesizer.Tone(Line, 0.5).Samples, line.Clip!.Samples);
    }

    [Fact]
    public void A_line_already_on_disk_is_not_rendered_by_preparing_it()
    {
        var (first, _, _) = NewService();
        first.WarmUp([Line]);
        var (second, synthesizer, _) = NewService();

        second.Prepare([Line]);
        second.WarmUp([Line]);

        // Counted after WarmUp, when any render started by Prepare would have shown.
        Assert.Equal(0, synthesizer.Renders);
    }

    [Fact]
    public void A_line_got_only_under_a_hold_is_let_go_when_it_ends_and_read_back_the_same_from_disk()
    {
        const string Kept = "Main menu";
        var (lines, synthesizer, _) = NewService();
        lines.WarmUp([Kept]);
        // Got before any hold exists, which is what makes this line outlast the hold that names it
        // below.
        var kept = lines.Get(Kept);

        var hold = lines.Hold([Line, Kept]);
        lines.WarmUp([Line, Kept]);
        var held = lines.Get(Line);
        hold.Dispose();
        // Ending a hold twice must do nothing more the second time.
        hold.Dispose();

        // The line of the menus, got outside the hold, stays; the held one comes back from the disk.
        Assert.Same(kept, lines.Get(Kept));
        var again = lines.Get(Line);
        Assert.NotSame(held, again);
        // The line got again may still be on its way from disk; WarmUp makes sure its clip is
        // there to compare.
        lines.WarmUp([Line]);
        Assert.Equal(held.Clip!.Samples, again.Clip!.Samples);
        // One render for each of the two texts: the line that was let go came back without a
        // third.
        Assert.Equal(2, synthesizer.Renders);
    }

    [Fact]
    public void A_line_under_two_holds_is_kept_until_the_last_ends()
    {
        var (lines, _, _) = NewService();
        var outer = lines.Hold([Line]);
        var inner = lines.Hold([Line]);
        lines.WarmUp([Line]);
        var held = lines.Get(Line);

        inner.Dispose();
        // The outer hold still stands, so this Get returns the held line without making it
        // permanent, as one outside a hold would.
        Assert.Same(held, lines.Get(Line));
        outer.Dispose();
        // A different object shows that the line was dropped from memory with the last hold.
        Assert.NotSame(held, lines.Get(Line));
    }
}
