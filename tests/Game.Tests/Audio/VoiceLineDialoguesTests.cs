/*
 * Turns the voice content into number words and dialogue sets with a silent synthesiser, and
 * checks that shown text and clips agree. The line service and the speech service share that
 * synthesiser, and the tests ask the line service for the same pieces the sets use, so clip
 * lengths can be compared. The last two tests change a key or the speaking rate after the sets are
 * built and look the dialogue up again, because the new clip must come from the lookup.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Audio;

public sealed class VoiceLineDialoguesTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly VoiceLineService lines;
    private readonly SpeechService speech;

    public VoiceLineDialoguesTests()
    {
        var silent = new SilentSpeechSynthesizer();
        speech = new SpeechService(core.Runtime, silent);
        lines = new VoiceLineService(silent, speech, core.Folders.CacheFolder, core.Runtime.Dispatcher);
    }

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheNumberWordsOfTheContentReadANumber()
    {
        var reader = core.Create<NumberReader>("NumberReader");

        // Must run before the reader is asked for a number, as it gives the reader its words.
        VoiceLineDialogues.LoadNumberWords(reader, VoiceContent.LoadNumbers(), lines);

        // Covers the sign, a thousands group with hundreds of its own, and a last group without
        // hundreds.
        Assert.Equal("minus three hundred twelve thousand forty two", NumberReaders.Spoken(reader.GetNumberAudio(-312_042)));
        Assert.Equal("one quadrillion", NumberReaders.Spoken(reader.GetNumberAudio(NumberReader.Quadrillion)));
    }

    [Fact]
    public void EverySetOfTheMatchIsReadyWithOneClipPerShownText()
    {
        var library = VoiceContent.LoadCricket();

        var sets = VoiceLineDialogues.AddSets(core.Runtime.CreateObject("CricketDialogues"), library, lines);

        Assert.Equal(library.Sets.Select(s => s.Name), sets.Keys);
        foreach (var (name, set) in sets)
        {
            Assert.Equal(library[name].Variants.Count, set.dialogues.Count);
            foreach (var dialogue in set.dialogues)
                Assert.Equal(dialogue.text, dialogue.audioClip.Select(c => c!.Name));
        }
        Assert.Equal("schoolTarget", sets["schoolTarget"].SceneObject.Name);
    }

    // The key's name is a clip of its own between the line's pieces, so a new key is heard at once.
    [Fact]
    public void ALineNamingAKeyIsHeardWithThePlayersKeySplicedBetweenItsPieces()
    {
        var sets = VoiceLineDialogues.AddSets(core.Runtime.CreateObject("CricketDialogues"), VoiceContent.LoadCricket(), lines);
        Assert.Equal("Practice. Press I at any time for the controls.", sets["practice_1"].GetDialogue(0).text.Single());

        // The sets already exist at this point, so the next lookup has to notice the new binding
        // by itself.
        Assert.True(KeyBindings.TryBind(KeyAction.Help, Key.H, out _));
        var dialogue = sets["practice_1"].GetDialogue(0);

        Assert.Equal("Practice. Press H at any time for the controls.", dialogue.text.Single());
        var clip = dialogue.audioClip.Single()!;
        Assert.Equal(dialogue.text.Single(), clip.SpokenText);
        string[] pieces = ["Practice. Press ", "H", " at any time for the controls."];
        // The spliced clip is exactly as long as its three pieces together, with nothing added or
        // lost at the joins.
        Assert.Equal(pieces.Sum(p => lines.Get(p).Clip!.FrameCount), clip.FrameCount);
    }

    [Fact]
    public void ALineNamingAKeyIsSplicedAnewAtANewRateOnceItsPiecesAreRendered()
    {
        var sets = VoiceLineDialogues.AddSets(core.Runtime.CreateObject("CricketDialogues"), VoiceContent.LoadCricket(), lines);
        var before = sets["practice_1"].GetDialogue(0).audioClip.Single()!;

        speech.WordsPerMinute = 300;
        // Until the pieces exist at the new rate the old clip is given back, so the line is never
        // without sound.
        Assert.Same(before, sets["practice_1"].GetDialogue(0).audioClip.Single());
        string[] pieces = ["Practice. Press ", "I", " at any time for the controls."];
        // Every piece must be ready before the splice can change; the rendering finishes while the
        // host steps.
        core.Host.StepUntil(() => pieces.All(p => lines.Get(p).IsReady), 5);
        var after = sets["practice_1"].GetDialogue(0).audioClip.Single()!;

        Assert.NotSame(before, after);
        Assert.Equal(pieces.Sum(p => lines.Get(p).Clip!.FrameCount), after.FrameCount);
        // Equal lengths alone would not show that the pieces belong to the new rate.
        Assert.All(pieces, p => Assert.Equal(300, lines.Get(p).WordsPerMinute));
    }
}
