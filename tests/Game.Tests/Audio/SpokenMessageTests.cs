/*
 * Follows spoken messages from the voice queue to the speech service, the captions and the
 * history. Line and Number build silent clips that carry words, the tests enqueue them and step
 * the audio host, and then they read its events, Captions.Text and SpeechHistory. A text handed to
 * the speech service lasts until the test calls Complete, whereas a clip lasts as long as its
 * samples.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Audio;

public sealed class SpokenMessageTests : IDisposable
{
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// At 1000 frames a second one frame is a millisecond, so the default 0.2 s makes 200 frames.
    /// </summary>
    private static AudioClip Line(string text, double seconds = 0.2) =>
        new(text, new float[(int)Math.Round(seconds * 1000)], 1000, 1) { SpokenText = text };

    private static List<AudioClip?> Number(params string[] words)
    {
        var clips = words.Select(w => (AudioClip?)Line(w, 0.1)).ToList();
        // The list must be registered before it is queued, since this is what sets number words
        // apart from other lines with text.
        NumberWords.Add(clips);
        return clips;
    }

    [Fact]
    public void For_the_screen_reader_voice_lines_are_spoken_as_texts_and_waited_for_while_number_words_stay_clips()
    {
        audio.Speech.SpeaksVoiceLines = true;
        audio.Voice.EnqueueAudio(Line("You need "));
        audio.Voice.EnqueueAudio(Number("twelve"));
        audio.Voice.EnqueueAudio(Line(" runs."));

        audio.StepSeconds(1);
        // A full second has passed, yet only the first text is out: the queue waits for Complete
        // and not for the clip's own 0.2 s.
        Assert.Equal(["You need "], audio.Speech.Spoken.Select(s => s.Text));
        Assert.Empty(audio.Named("start twelve"));
        audio.Speech.Complete();
        audio.StepSeconds(0.3);
        Assert.Single(audio.Named("start twelve"));
        Assert.Equal(["You need ", " runs."], audio.Speech.Spoken.Select(s => s.Text));
        // The last text is still being spoken, so the queue may not report its end before the
        // second Complete.
        Assert.Empty(audio.Named("finished"));

        audio.Speech.Complete();
        audio.Step(2);
        Assert.Single(audio.Named("finished"));
    }

    [Fact]
    public void Stopping_the_queue_stops_the_text_being_spoken_and_only_then()
    {
        audio.Speech.SpeaksVoiceLines = true;
        audio.Voice.EnqueueAudio(Line("Welcome to the ground."));
        audio.StepSeconds(0.1);
        Assert.Single(audio.Speech.Spoken);

        audio.Voice.Stop();
        Assert.Equal(1, audio.Speech.Stops);
        // Nothing is being spoken any more, so this second stop must not reach the speech service
        // and the count stays at 1.
        audio.Voice.Stop();
        Assert.Equal(1, audio.Speech.Stops);
    }

    [Fact]
    public void A_spoken_sequence_is_captioned_sentence_by_sentence_and_kept_whole_in_the_history()
    {
        var captions = new List<string>();
        audio.Voice.EnqueueAudio(Line("Keyboard controls"));
        audio.Voice.EnqueueAudio(Line("You have "));
        audio.Voice.EnqueueAudio(Number("twelve"));
        audio.Voice.EnqueueAudio(Line(" runs, with "));
        audio.Voice.EnqueueAudio(Number("one", "hundred"));
        audio.Voice.EnqueueAudio(Line(" balls left."));
        audio.Voice.AddPause(0.3f);
        audio.Voice.EnqueueText("Hold Space.");
        for (var tick = 0; tick < 2000; tick++)
        {
            audio.Step();
            // Only changes are recorded, so the list holds the captions in the order they appeared
            // and not one entry per tick.
            if (captions.Count == 0 || captions[^1] != Captions.Text)
                captions.Add(Captions.Text);
            // The closing text would hold the queue forever, so it is completed as soon as it has
            // been handed over.
            if (audio.Speech.Spoken.Count == 1 && !audio.Named("finished").Any())
                audio.Speech.Complete();
        }

        // Number words extend the caption one at a time, and spaces at the end of a piece are not
        // shown. The heading has no full stop but is still captioned alone.
        Assert.Equal(
            ["Keyboard controls", "You have", "You have twelve", "You have twelve runs, with", "You have twelve runs, with one",
                "You have twelve runs, with one hundred", "You have twelve runs, with one hundred balls left.", "Hold Space."],
            captions);
        var message = Assert.Single(SpeechHistory.Messages);
        // The history closes the heading with a full stop, so it does not run into the next
        // sentence.
        Assert.Equal("Keyboard controls. You have twelve runs, with one hundred balls left. Hold Space.", message.Text);
        Assert.Equal("", Captions.At(audio.Now + Captions.ShowSeconds, speaking: false));
    }

    [Fact]
    public void A_caption_note_joins_the_line_it_follows_and_the_history_without_a_sound_and_a_replay_writes_it_again()
    {
        var captions = new List<string>();
        void Listen(double seconds)
        {
            // Steps one tick per millisecond and records each change of caption: 0.6 s is 600
            // ticks.
            for (var tick = 0; tick < seconds * 1000; tick++)
            {
                audio.Step();
                if (captions.Count == 0 || captions[^1] != Captions.Text)
                    captions.Add(Captions.Text);
            }
        }
        audio.Voice.EnqueueAudio(Line("A little late."));
        audio.Voice.EnqueueNote(" (12 ms late)");
        audio.Voice.EnqueueAudio(Line("Ready?"));
        Listen(0.6);

        Assert.Equal(["A little late.", "A little late. (12 ms late)", "Ready?"], captions);
        // Only the two lines start a sound; the note has no start event of its own.
        Assert.Equal(["start A little late.", "start Ready?"], audio.Named("start").Select(e => e.Split(": ")[1]));
        Assert.Equal("A little late. (12 ms late) Ready?", Assert.Single(SpeechHistory.Messages).Text);

        captions.Clear();
        audio.Voice.Replay(SpeechHistory.Last!);
        Listen(0.6);
        // The caption left from the first hearing can still be showing when the replay begins, so
        // anything before the first line is skipped.
        Assert.Equal(["A little late.", "A little late. (12 ms late)", "Ready?"], captions.SkipWhile(c => c != "A little late."));
    }

    [Fact]
    public void The_history_keeps_the_last_fifty_messages_oldest_first_and_a_replay_is_not_counted_again()
    {
        for (var i = 1; i <= SpeechHistory.Capacity + 5; i++)
        {
            audio.Voice.EnqueueAudio(Line($"Message {i}.", 0.01));
            // Each line lasts 0.01 s, so 0.05 s lets it end and the next one becomes a message of
            // its own.
            audio.StepSeconds(0.05);
        }

        Assert.Equal(SpeechHistory.Capacity, SpeechHistory.Messages.Count);
        // 55 messages in a history of 50 push out numbers 1 to 5, leaving 6 to 55.
        Assert.Equal(Enumerable.Range(6, SpeechHistory.Capacity).Select(i => $"Message {i}."), SpeechHistory.Messages.Select(m => m.Text));

        audio.Voice.Replay(SpeechHistory.Last!);
        audio.StepSeconds(0.05);
        Assert.Equal(2, audio.Named("start Message 55.").Count());
        Assert.Equal("Message 55.", SpeechHistory.Last!.Text);
        Assert.Equal(SpeechHistory.Capacity, SpeechHistory.Messages.Count);
        // If the replay were stored as well, the last but one entry would be message 55 instead of
        // 54.
        Assert.Equal("Message 54.", SpeechHistory.Messages.ElementAt(SpeechHistory.Capacity - 2).Text);
    }

    [Fact]
    public void A_stop_ends_the_message_and_sounds_without_words_are_not_messages()
    {
        audio.Voice.EnqueueAudio(Clips.Of("ding", 0.1));
        audio.StepSeconds(0.2);
        Assert.Empty(SpeechHistory.Messages);

        audio.Voice.EnqueueAudio(Line("Welcome to the ground.", 1));
        audio.StepSeconds(0.1);
        Assert.True(audio.Voice.IsSaying);
        // The line lasts a second and is cut after a tenth. Unless the stop closed the message,
        // "Ready?" would join the same history entry.
        audio.Voice.Stop();
        Assert.False(audio.Voice.IsSaying);
        audio.Voice.EnqueueAudio(Line("Ready?"));
        audio.StepSeconds(0.1);
        Assert.Equal(["Welcome to the ground.", "Ready?"], SpeechHistory.Messages.Select(m => m.Text));
    }
}
