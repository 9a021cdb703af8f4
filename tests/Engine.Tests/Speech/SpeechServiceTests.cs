/*
 * Checks that SpeechService reports the end of each speech exactly once, however it ends, and on
 * the thread that steps the host. The tests speak through one AudioSource with a FakeSynthesizer,
 * whose switches decide whether a render is done at once, runs on the pool, is held back or fails.
 * Each completion adds the game time and thread to a shared list. Most tests step on after the
 * first report, so that a second one would be caught. The last ones cover the choice of voice and
 * the limits of the rate.
 */
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Speech;

public class SpeechServiceTests
{
    private readonly TestHost host = new();
    private readonly FakeSynthesizer synthesizer = new();
    private readonly SpeechService speech;
    private readonly AudioSource player;
    private readonly List<(double Time, int Thread)> reports = new();

    public SpeechServiceTests()
    {
        speech = new SpeechService(host.Runtime, synthesizer);
        player = host.Runtime.CreateObject("voice").AddComponent<AudioSource>();
        host.Step();
    }

    /// <summary>
    /// The callback notes the thread it runs on, which lets a test tell a report made during a tick
    /// from one made on a pool thread.
    /// </summary>
    private void Speak(string text = "Four runs.") =>
        speech.Speak(text, player, () => reports.Add((host.Time.Time, Environment.CurrentManagedThreadId)));

    [Fact]
    public void Completion_is_reported_once_on_the_tick_thread_when_the_clip_has_played()
    {
        // The render is finished when Speak returns, so a single step is enough to put the clip on
        // the player and the timing below can be exact.
        synthesizer.OnPoolThread = false;
        player.Volume = 0.4f;
        player.Pan = -1f;
        var start = host.Time.Time;

        Speak();
        host.Step();
        Assert.Equal("Four runs.", player.Clip?.Name);
        Assert.True(player.IsPlaying);
        Assert.Equal((0.4f, -1f), (player.Volume, player.Pan));
        // The clip lasts 0.5 s; after one tick and 0.49 s it is still playing, so a report now
        // would be early.
        host.StepSeconds(0.49);
        Assert.Empty(reports);

        host.StepUntil(() => reports.Count > 0, 1);
        host.StepSeconds(1);

        var (time, thread) = Assert.Single(reports);
        // The report may not come before the clip's 0.5 s are over; the 3 ms above that leave a
        // few ticks for handing over the clip and noticing its end.
        Assert.InRange(time - start, 0.5, 0.503);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.False(speech.IsSpeaking(player));
    }

    [Fact]
    public void A_clip_rendered_on_another_thread_still_completes_on_the_tick_thread()
    {
        Speak();
        // The render runs on the pool in real time, so the number of ticks until its clip arrives
        // is not fixed.
        host.StepUntilHandedOver(() => reports.Count > 0);
        host.StepSeconds(1);

        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(reports).Thread);
    }

    [Theory]
    [InlineData("player stopped")]
    [InlineData("speech stopped")]
    [InlineData("player given another clip")]
    [InlineData("player destroyed")]
    public void Completion_is_reported_once_when_the_speech_is_cut_off(string how)
    {
        Speak();
        host.StepUntilHandedOver(() => player.Clip?.Name == "Four runs.");
        // The cut comes 0.1 s into a clip of 0.5 s. The second stepped after it runs past the
        // clip's natural end, where a second report would otherwise turn up.
        host.StepSeconds(0.1);

        CutOff(how);
        host.Step();
        host.StepSeconds(1);

        Assert.Single(reports);
        Assert.False(speech.IsSpeaking(player));
        if (how == "player given another clip")
            Assert.True(player.IsPlaying, "the other clip was left to play");
    }

    [Theory]
    [InlineData("player stopped")]
    [InlineData("speech stopped")]
    public void A_stop_while_the_text_renders_is_reported_and_the_late_clip_never_plays(string how)
    {
        // The render stays unfinished until Release, so the player has no clip yet when it is
        // stopped; the stop must count all the same.
        synthesizer.Hold = true;
        Speak();
        host.Step(3);

        CutOff(how);
        host.Step();
        synthesizer.Release();
        // The released render finishes on the pool, so these ticks give the late clip time to
        // arrive and be dropped.
        host.StepSeconds(0.2);

        Assert.Single(reports);
        Assert.False(player.IsPlaying);
        Assert.NotEqual("Four runs.", player.Clip?.Name);
    }

    [Fact]
    public void A_new_text_on_the_same_player_replaces_the_old_one_and_each_is_reported_once()
    {
        var reported = new List<string>();
        speech.Speak("first", player, () => reported.Add("first"));
        host.Step(2);
        speech.Speak("second", player, () => reported.Add("second"));
        // No step lies between: the second Speak itself reports the first text as over, before it
        // returns.
        Assert.Equal(["first"], reported);

        host.StepUntilHandedOver(() => reported.Count == 2);
        host.StepSeconds(1);

        Assert.Equal(["first", "second"], reported);
    }

    [Fact]
    public void A_paused_player_holds_its_completion_until_resumed_and_played_out()
    {
        Speak();
        host.StepUntilHandedOver(() => player.Clip?.Name == "Four runs.");
        player.Pause();
        // The pause lasts four times the clip's length, so completion cannot be going by elapsed
        // time alone.
        host.StepSeconds(2);
        Assert.Empty(reports);

        player.Resume();
        host.StepSeconds(0.6);
        Assert.Single(reports);
    }

    [Fact]
    public void A_pause_while_rendering_keeps_the_speech_paused_when_its_clip_arrives()
    {
        synthesizer.Hold = true;
        Speak();
        host.Step();
        // The player is paused before it has a clip, and the clip that arrives later must not
        // start it.
        player.Pause();
        synthesizer.Release();
        host.StepUntilHandedOver(() => player.Clip?.Name == "Four runs.");

        Assert.True(player.IsPaused);
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("broken synthesiser")]
    public void Nothing_to_say_or_a_failed_render_still_reports_completion(string text)
    {
        // Only "broken synthesiser" is longer than 3 characters, so the empty and blank texts run
        // with a working synthesiser.
        synthesizer.Fail = text.Length > 3;
        using var log = new LogCapture();

        Speak(text);
        // 0.05 s is far less than the fake's clip of 0.5 s, so the report cannot come from a clip
        // that was played out.
        host.StepSeconds(0.05);

        Assert.Single(reports);
        Assert.False(player.IsPlaying);
        if (synthesizer.Fail)
            Assert.Contains(log.Lines, l => l.Contains("Speech could not be rendered"));
    }

    /// <summary>
    /// Case and the underscore do not matter: "EN_us" finds "en-us". "en-au" has no exact match, as
    /// "en-au-x" does not count, and like "de" it falls back to the first voice that lists "en".
    /// </summary>
    [Theory]
    [InlineData("en", "en-gb-first")]
    [InlineData("EN_us", "us")]
    [InlineData("fr", "fr")]
    [InlineData("de", "en-gb-first")]
    [InlineData("en-au", "en-gb-first")]
    public void A_voice_is_chosen_by_exact_culture_else_english(string culture, string expected)
    {
        var voices = new FakeSynthesizer
        {
            Voices =
            [
                new SpeechVoice("fr", "French", ["fr-fr", "fr"]),
                new SpeechVoice("en-gb-first", "British", ["en-gb", "en"]),
                new SpeechVoice("us", "American", ["en-us", "en"]),
                new SpeechVoice("au-only", "Australian", ["en-au-x"]),
            ],
        };

        var service = new SpeechService(new TestHost().Runtime, voices);

        Assert.Equal(expected, service.ChooseVoice(culture).Id);
        // The default is the English voice although the French one comes first in the list.
        Assert.Equal("en-gb-first", service.Voice.Id);
    }

    [Theory]
    [InlineData(0, SpeechRate.Minimum)]
    [InlineData(175, 175)]
    [InlineData(10_000, SpeechRate.Maximum)]
    public void The_rate_stays_within_what_the_synthesiser_can_say(int asked, int kept)
    {
        speech.WordsPerMinute = asked;
        Assert.Equal(kept, speech.WordsPerMinute);
    }

    /// <summary>
    /// The labels must match the InlineData strings above exactly, since one that matches no case
    /// cuts nothing off.
    /// </summary>
    private void CutOff(string how)
    {
        switch (how)
        {
            case "player stopped":
                player.Stop();
                break;
            case "speech stopped":
                speech.Stop(player);
                break;
            case "player given another clip":
                // The other clip lasts 2 s, so it is still playing when the test checks it about a
                // second later.
                player.Clip = FakeSynthesizer.Tone("ding", 2);
                player.Play();
                break;
            case "player destroyed":
                host.Runtime.Destroy(player.SceneObject);
                break;
        }
    }
}
