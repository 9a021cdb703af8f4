using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Menus;
using Pellworth.Game.Tutorial;

namespace Pellworth.Game.Tests.Tutorial;

/// <summary>
/// The menu tutorial entered on a first run, or from the play menu's "Menu tutorial" entry, with what its narrator
/// says recorded beside what the menus say. Lines are 20 ms silent clips named by their texts.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public static readonly VoiceLineLibrary Content = VoiceContent.LoadMenuTutorial();

    public TutorialRig(bool firstRun = true)
    {
        Menus = new MenuRig(firstRun);
        if (!firstRun)
        {
            Menus.Settle();
            Menus.Press(Key.Return);
            Menus.Press(Key.End);
            Assert.Equal("Menu tutorial", Menus.Selected);
            Menus.Tap(Key.Return);
        }
        Host.StepUntil(() => Menus.Runtime.ActiveScene == SceneNames.Tutorial, 10);
        // Before the tutorial's first tick: nothing it says is missed.
        Narrator = TutorialVoiceManager.Instance!;
        Narrator.OnAudioStart += (clip, _) => Narrated.Add(clip?.Name ?? "");
        Menus.StepUntilScene(SceneNames.Tutorial);
    }

    public MenuRig Menus { get; }
    public TutorialVoiceManager Narrator { get; }
    public List<string> Narrated { get; } = new();
    public Testing.TestHost Host => Menus.Core.Host;
    public TutorialManager Tutorial => Menus.Runtime.FindObjectOfType<TutorialManager>()!;
    public TutorialState State => Tutorial.currentState;

    /// <summary>Every line of a set, all versions.</summary>
    public static IReadOnlyList<string> Lines(string set) => Content[set].Variants.SelectMany(v => v).Select(KeyedLine.Text).ToList();

    public void StepUntilState(TutorialState state, double timeoutSeconds = 60) => Host.StepUntil(() => State == state, timeoutSeconds);

    /// <summary>Skips steps with Q until the tutorial is in <paramref name="state"/>.</summary>
    public void SkipTo(TutorialState state)
    {
        while (State != state)
            Tap(Key.Q);
    }

    public void StepUntilNarratorQuiet() => Host.StepUntil(() => !Narrator.isPlaying && Narrator.queue.Count == 0, 60);

    /// <summary>Taps a key and lets the tick that reads it and the next few run; clears what was heard before.</summary>
    public void Tap(Key key)
    {
        Narrated.Clear();
        Menus.Spoken.Clear();
        Menus.Played.Clear();
        Menus.Tap(key);
        Menus.Step(5);
    }

    public void Dispose() => Menus.Dispose();
}
