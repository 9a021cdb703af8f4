using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;

namespace Pellworth.Bench;

/// <summary>The game's main menu on a virtual clock, its keys held by the benchmark, its voice lines steady tones.</summary>
internal sealed class BenchMenu
{
    public BenchMenu(string cache)
    {
        Runtime = new Runtime(Clock, Keys);
        var synthesizer = new ToneLines();
        Runtime.Services.Set(new VoiceLineService(synthesizer, new SpeechService(Runtime, synthesizer), cache, Runtime.Dispatcher));
        Settings.ResetToDefaults();
        // Only the voice is listened for: the menu music's peaks would pass for its first sample.
        Settings.musicVolume = 0;
        GameSetup.RegisterScenes(Runtime);
        Runtime.CreateObject("EventManager").AddComponent<EventManager>();
        Voice = Runtime.CreateObject("VoiceManager").AddComponent<VoiceManager>();
        // The menu effects are held silent, so only the voice is heard.
        Runtime.CreateObject("MenuSFXManager").AddComponent<MenuSFXManager>().Enabled = false;
        Runtime.LoadScene(SceneNames.Menu);
    }

    public VirtualClock Clock { get; } = new();
    public HeldKeys Keys { get; } = new();
    public Runtime Runtime { get; }
    public VoiceManager Voice { get; }
}
