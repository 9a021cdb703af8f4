using System.Diagnostics;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;
using Pellworth.Testing;

namespace Pellworth.Bench;

/// <summary>
/// A whole one-player career, School to the International win, played headless at 1000 Hz by a batter who strikes
/// every ball in the centre of the six-run band, with the voice lines rendered by espeak-ng beforehand. The target
/// is 500 times faster than real time.
/// </summary>
/// <remarks>
/// A whole career takes about two seconds of wall time here, the span in which the runtime is still compiling the
/// game's code at its first tier. The first career is played for that warm-up and reported as cold; the second,
/// in a fresh runtime of the same process, is the measurement.
/// </remarks>
public sealed class CareerBenchmark : IBenchmark
{
    public string Name => "career";

    /// <summary>Game seconds after which the career is taken to be stuck.</summary>
    private const double GiveUpSeconds = 3600;

    public void Run()
    {
        if (BenchEspeak.TryStart(Name) is not { } espeak)
            return;
        using var folders = new BenchFolders();
        var cold = PlayOneCareer(espeak, folders);
        var warm = PlayOneCareer(espeak, folders);
        Console.WriteLine($"{Name}: cold, the first career in the process: {cold}");
        Console.WriteLine($"{Name}: {warm} (target 500)");
    }

    private static CareerRun PlayOneCareer(EspeakSynthesizer espeak, BenchFolders folders)
    {
        var host = new TestHost();
        var runtime = host.Runtime;
        runtime.Services.Set<IFileLocations>(folders);
        runtime.Services.Set(new VoiceLineService(espeak, new SpeechService(runtime, espeak), folders.CacheFolder, runtime.Dispatcher));
        GameRuntime.Use(runtime);
        Settings.gameOption.gameMode = "Career";
        Settings.gameOption.numPlayer = 1;
        runtime.CreateObject("EventManager").AddComponent<EventManager>();
        runtime.CreateObject("VoiceManager").AddComponent<VoiceManager>();
        runtime.CreateObject("MenuSFXManager").AddComponent<MenuSFXManager>();
        runtime.CreateObject("HighScoreManager").AddComponent<HighScoreManager>();
        // The career ends by going back to the menus; an empty menu scene marks the end of the run.
        runtime.CreateObject("MenuManager").AddComponent<MenuManager>();
        runtime.RegisterScene(SceneNames.Menu, _ => { });
        runtime.RegisterScene(SceneNames.Cricket, CricketScene.Build);
        runtime.LoadScene(SceneNames.Cricket);
        host.Step();

        var career = (CricketCareer)CricketManager.instance!.career!;
        var voice = CricketVoiceManager.GetManager()!;
        var batter = new SixHitter(host.Input);
        var started = host.Time.Time;
        var balls = 0;
        Action<LogLevel, string> countBalls = (_, line) =>
        {
            if (line.StartsWith("Career ball", StringComparison.Ordinal))
                balls++;
        };
        Log.AddSink(countBalls);
        var wall = Stopwatch.StartNew();
        var backAtTheMenus = false;
        while (!backAtTheMenus && host.Time.Time - started < GiveUpSeconds)
        {
            batter.BeforeTick(career, voice);
            host.Step();
            backAtTheMenus = runtime.ActiveScene == SceneNames.Menu;
        }
        wall.Stop();
        Log.RemoveSink(countBalls);
        var outcome = career.hasWon ? "won the world cup" : backAtTheMenus ? "lost" : "stuck";
        return new CareerRun(outcome, balls, host.Time.Time - started, wall.Elapsed.TotalSeconds, career.highScore);
    }
}
