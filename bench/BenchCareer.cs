using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;
using Pellworth.Testing;

namespace Pellworth.Bench;

/// <summary>
/// A one-player career headless at 1000 Hz with espeak-ng's voice lines, played by the six-hitter: each
/// <see cref="Step"/> lets the batter act and runs one tick. The career ends by going back to the menus; an empty menu
/// scene marks the end of the run.
/// </summary>
internal sealed class BenchCareer
{
    private readonly SixHitter batter;
    private readonly AudioManager voice;

    public BenchCareer(EspeakSynthesizer espeak, BenchFolders folders)
    {
        var runtime = Host.Runtime;
        runtime.Services.Set<IFileLocations>(folders);
        runtime.Services.Set(new VoiceLineService(espeak, new SpeechService(runtime, espeak), folders.CacheFolder, runtime.Dispatcher));
        GameRuntime.Use(runtime);
        Settings.gameOption.gameMode = "Career";
        Settings.gameOption.numPlayer = 1;
        runtime.CreateObject("EventManager").AddComponent<EventManager>();
        runtime.CreateObject("VoiceManager").AddComponent<VoiceManager>();
        runtime.CreateObject("MenuSFXManager").AddComponent<MenuSFXManager>();
        runtime.CreateObject("HighScoreManager").AddComponent<HighScoreManager>();
        runtime.CreateObject("MenuManager").AddComponent<MenuManager>();
        runtime.RegisterScene(SceneNames.Menu, _ => { });
        runtime.RegisterScene(SceneNames.Cricket, CricketScene.Build);
        runtime.LoadScene(SceneNames.Cricket);
        Host.Step();
        Career = (CricketCareer)CricketManager.instance!.career!;
        voice = CricketVoiceManager.GetManager()!;
        batter = new SixHitter(Host.Input);
    }

    public TestHost Host { get; } = new();
    public CricketCareer Career { get; }
    public bool BackAtTheMenus => Host.Runtime.ActiveScene == SceneNames.Menu;

    public void Step()
    {
        batter.BeforeTick(Career, voice);
        Host.Step();
    }
}
