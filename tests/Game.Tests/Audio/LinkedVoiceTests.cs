/*
 * Tests LinkedVoice, a list of texts, gaps and clips that is filled with Add and sent to a voice
 * queue by Read. The first test compares the queue's log with the order in which the parts were
 * added, the second checks that empty parts are refused, and the third that a forced reading cuts
 * what was playing.
 */
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Audio;

public sealed class LinkedVoiceTests : IDisposable
{
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    [Theory]
    [InlineData(true, new[] { "gap 0.05", "said Well played", "gap 0.5", "start cheer", "end cheer" })]
    [InlineData(false, new[] { "gap 0.5", "start cheer", "end cheer" })]
    public void ATextAGapAndAClipPlayInOrder(bool readText, string[] heard)
    {
        var voice = new LinkedVoice();
        // With the last argument false the text is left out altogether, along with the 0.05 s
        // lead-in that a spoken text brings.
        voice.Add("Well played", false, readText);
        voice.Add(0.5f);
        voice.Add(Clips.Of("cheer", 0.2));

        voice.Read(false);
        // Each sentence is reported spoken in the tick it was handed over.
        for (var i = 0; i < 1000; i++)
        {
            audio.Step();
            if (!audio.Voice.textToSpeechSpeaking)
                continue;
            // The fake never completes a text by itself, so without this call the queue would stop
            // at the sentence and the cheer would not be heard. The loop covers 1 s, enough for
            // 0.05 + 0.5 + 0.2 s.
            audio.Speech.Complete();
            audio.Events.Add($"{audio.Now * 1000}: said {audio.Speech.Spoken[^1].Text}");
        }

        Assert.Equal(heard, audio.Events.Where(e => !e.EndsWith("finished")).Select(e => e.Split(": ")[1]));
    }

    [Fact]
    public void EmptyTextsMissingClipsAndGapsOfZeroAreNotAdded()
    {
        var voice = new LinkedVoice();

        // A refused part is shown in two ways: Add returns null, and the list stays empty.
        Assert.Null(voice.Add("", true, true));
        Assert.Null(voice.Add(null));
        Assert.Null(voice.Add(0f));
        Assert.Empty(voice.messages);
    }

    [Fact]
    public void ForceStopsWhatTheQueueWasSaying()
    {
        audio.Voice.EnqueueAudio(Clips.Of("old", 1));
        audio.Step();
        var voice = new LinkedVoice();
        voice.Add(Clips.Of("new", 0.1));

        // The first argument forces the reading: "old", a tick into its second, ends before "new"
        // starts instead of playing out.
        voice.Read(true, audio.Voice);
        audio.StepSeconds(0.5);

        Assert.Equal(["start old", "end old", "start new", "end new"], audio.Events.Where(e => !e.EndsWith("finished")).Select(e => e.Split(": ")[1]));
    }
}
