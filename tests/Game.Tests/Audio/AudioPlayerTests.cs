/*
 * Tests AudioPlayer, which loads a JSON description of audio groups and plays a group's clips,
 * gaps and subtitles through the voice queue. The constructor writes the description and its WAV
 * files into the host's assets folder before a test creates a player. The tests then check the
 * queue's log, the caption text and how a second player gives way to the first.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    /// <summary>
    /// Item "b" names a file that is never written, to show that a missing clip is skipped and the
    /// group goes on. Delays of 0 add no gap, so only 0.2 before "hello" and 0.3 after "bye" appear
    /// in the log.
    /// </summary>
    private const string Description = """
        {
          "AudioRootPath": "voice/credits",
          "AudioGroups": [
            { "Id": "intro", "Items": [
              { "Id": "a", "File": "hello.wav", "SubTitle": "Hello", "StartDelay": 0.2, "EndDelay": 0 },
              { "Id": "b", "File": "lost.wav", "SubTitle": "Lost", "StartDelay": 0, "EndDelay": 0 },
              { "Id": "c", "File": "bye.wav", "SubTitle": "Goodbye", "StartDelay": 0, "EndDelay": 0.3 }
            ] }
          ]
        }
        """;

    private readonly AudioHost audio = new();

    public AudioPlayerTests()
    {
        // The folder has to match AudioRootPath in the description, while the description itself
        // lies at the top of the assets folder.
        var folder = Path.Combine(audio.Core.Folders.AssetsFolder, "voice", "credits");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(audio.Core.Folders.AssetsFolder, "credits.json"), Description);
        WavWriter.Write(Path.Combine(folder, "hello.wav"), Clips.Of("hello", 0.2));
        WavWriter.Write(Path.Combine(folder, "bye.wav"), Clips.Of("bye", 0.2));
    }

    public void Dispose() => audio.Dispose();

    [Fact]
    public void AGroupPlaysItsGapsAndClipsInOrderWithTheirSubTitles()
    {
        using var log = new LogLines();
        var captions = audio.Core.Runtime.CreateObject("Captions").AddComponent<UiText>();
        var player = audio.Core.Create<AudioPlayer>("AudioPlayer");
        // The three settings are made before the first tick, because loading and playing on start
        // happen in it.
        player.subTitleTarget = captions;
        player.loadOnStart = "credits.json";
        player.playOnStart = "intro";
        var shown = new List<string>();
        audio.Step();
        // Subscribing after the first tick loses nothing: the group opens with a 0.2 s gap, so
        // "hello" has not started. The caption is read at the moment a clip starts, so it must
        // have been set by then.
        audio.Voice.OnAudioStart += (_, _) => shown.Add(captions.Text);

        audio.StepSeconds(1.5);

        Assert.Contains("Cannot find audio clip voice/credits/lost.wav", log.Lines);
        Assert.Contains("No clip found.", log.Lines);
        Assert.Equal(["gap 0.2", "start hello", "start bye", "gap 0.3", "end bye", "finished"], audio.Events.Select(e => e.Split(": ")[1]));
        Assert.Equal(["Hello", "Goodbye"], shown);
        // The caption is cleared once the group is over: 0.9 s of clips and gaps fit into the 1.5
        // s stepped.
        Assert.Equal("", captions.Text);
    }

    [Fact]
    public void ASecondPlayerRemovesItselfAndAnUnknownGroupPlaysNothing()
    {
        var first = audio.Core.Create<AudioPlayer>("AudioPlayer");
        audio.Core.Create<AudioPlayer>("Copy");
        // The copy removes itself by the end of this tick, and Instance stays with the player
        // created first.
        audio.Step();

        first.PlayGroup("nowhere");
        audio.StepSeconds(0.1);

        Assert.Same(first, AudioPlayer.Instance);
        Assert.Single(audio.Core.Runtime.FindObjectsOfType<AudioPlayer>());
        Assert.DoesNotContain(audio.Events, e => e.Contains("start") || e.Contains("gap"));
    }
}
