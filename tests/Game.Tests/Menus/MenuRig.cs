using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Core;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Menus;

/// <summary>
/// The game from the menu scene on, with the global queues of the start-up scene and short silent voice lines named
/// by their texts. It records what the voice queue plays and which effects the menu queue plays, at what pitch and pan.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    /// <param name="mode">A game mode to start straight in the match with, as the command line's mode does; none starts in the menus.</param>
    /// <param name="sayPlace">Entries are followed by their place, as the game's default has it; off, the menu tests hear the entries alone.</param>
    public MenuRig(bool firstRun = false, MenuTreeContent? tree = null, Action<CoreHost>? beforeStart = null, string? mode = null, bool sayPlace = false)
    {
        Core.Create<SettingsManager>("SettingsManager");
        Settings.sayMenuPlace = sayPlace;
        Settings.firstTimePlaying = firstRun;
        Core.Create<EventManager>("EventManager");
        Voice = Core.Create<VoiceManager>("VoiceManager");
        Effects = Core.Create<MenuSFXManager>("MenuSFXManager");
        Core.Create<ScreenFadeManager>("ScreenFadeManager");
        Runtime.Services.Set(ShortVoiceLines.Service);
        Runtime.Services.Set<IDeviceService>(Device);
        GameSetup.RegisterScenes(Runtime);
        if (tree is not null)
            Runtime.RegisterScene(SceneNames.Menu, runtime => MenuScene.Build(runtime, tree));
        beforeStart?.Invoke(Core);
        if (mode is not null)
            GameSetup.ChooseMode(mode);
        Runtime.LoadScene(mode is null ? SceneNames.Menu : SceneNames.Cricket);
        Voice.OnAudioStart += (clip, _) => Spoken.Add(clip?.Name ?? "");
        Effects.OnAudioStart += (clip, player) => Played.Add((clip?.Name ?? "", player.Pitch, player.Pan));
        Step(3);
    }

    public CoreHost Core { get; } = new();
    public Runtime Runtime => Core.Runtime;
    public VoiceManager Voice { get; }
    public MenuSFXManager Effects { get; }
    public CountingDevice Device { get; } = new();
    public List<string> Spoken { get; } = new();
    public List<(string Name, float Pitch, float Pan)> Played { get; } = new();
    public MenuManager Manager => MenuManager.Instance!;
    public MenuPool Pool => Manager.menuPool!;

    /// <summary>Labels of the entries the pool shows.</summary>
    public string[] Entries => Pool.elements!.Select(e => e.text).ToArray();

    public string Selected => Pool.elements![SelectionManager.CurButtonIndex].text;

    public void Step(int ticks = 1) => Core.Host.Step(ticks);

    public void StepSeconds(double seconds) => Core.Host.StepSeconds(seconds);

    /// <summary>Steps until the voice has said all it queued.</summary>
    public void StepUntilQuiet() => Core.Host.StepUntil(() => !Voice.isPlaying && Voice.queue.Count == 0 && !Manager.isLoading, 20);

    /// <summary>Lets the current speech end and forgets what was heard so far.</summary>
    public void Settle()
    {
        StepUntilQuiet();
        Spoken.Clear();
        Played.Clear();
    }

    /// <summary>A key held for 20 ms and let go, without waiting for anything.</summary>
    public void Tap(Key key)
    {
        Core.Host.Input.Hold(key);
        Step(20);
        Core.Host.Input.Release(key);
        Step();
    }

    /// <summary>A key pressed and let go within 50 ms, then the voice left to finish; returns what was said.</summary>
    public List<string> Press(Key key)
    {
        Spoken.Clear();
        Played.Clear();
        Core.Host.Input.Hold(key);
        Step(50);
        Core.Host.Input.Release(key);
        // The effect a key queues begins a few ticks later, even when nothing is said.
        Step(5);
        StepUntilQuiet();
        return Spoken.ToList();
    }

    /// <summary>Steps until scene <paramref name="scene"/> is loaded and the change is over.</summary>
    public void StepUntilScene(string scene) =>
        Core.Host.StepUntil(() => Runtime.ActiveScene == scene && !Manager.isLoading, 10);

    /// <summary>From the main menu to Play, then New career chosen; returns what was said as it opened.</summary>
    public List<string> OpenNewCareer()
    {
        Settle();
        Press(Key.Return);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("New career", Selected);
        return Press(Key.Return);
    }

    /// <summary>A rig that has started practice from the play menu, half a second into the match.</summary>
    public static MenuRig InPractice()
    {
        var rig = new MenuRig();
        rig.Settle();
        Assert.Equal(["Play", "Practice"], rig.Press(Key.Return));
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);
        rig.StepSeconds(0.5);
        return rig;
    }

    public void Dispose() => Core.Dispose();
}
