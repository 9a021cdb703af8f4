using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Bench;

/// <summary>
/// The game from its first scene to the main menu, as a launch past the first run goes, on a virtual clock: its keys
/// held by the benchmark, its voice lines steady tones, the menu music silent.
/// </summary>
internal sealed class BenchMenu : IDisposable
{
    private readonly BenchFolders folders = new();

    public BenchMenu()
    {
        Runtime = new Runtime(Clock, Keys);
        Runtime.Services.Set<IFileLocations>(folders);
        var synthesizer = new ToneLines();
        Runtime.Services.Set(new VoiceLineService(synthesizer, new SpeechService(Runtime, synthesizer), folders.CacheFolder, Runtime.Dispatcher));
        File.WriteAllText(Path.Combine(folders.DataFolder, SettingsManager.DefaultFileName), """{ "playedTutorial": true }""");
        GameRuntime.Use(Runtime);
        GameSetup.ChooseMode("");
        GameSetup.RegisterScenes(Runtime);
        Runtime.LoadScene(GameSetup.FirstScene);
        while (Runtime.ActiveScene != SceneNames.Menu)
            Tick();
        // Only the voice is listened for: the menu music's peaks would pass for its first sample, and the effects
        // (each entry's own sound) would come first.
        Settings.musicVolume = 0;
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        MenuSFXManager.Instance!.Enabled = false;
        Voice = VoiceManager.Instance!;
    }

    public VirtualClock Clock { get; } = new();
    public HeldKeys Keys { get; } = new();
    public Runtime Runtime { get; }
    public VoiceManager Voice { get; }

    public void Tick()
    {
        Clock.Advance(0.001);
        Runtime.Tick();
    }

    public void Dispose() => folders.Dispose();
}
