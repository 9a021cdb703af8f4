using Pellworth.Desktop.Audio;
using Pellworth.Desktop.CommandLine;
using Pellworth.Desktop.Files;
using Pellworth.Desktop.GamesService;
using Pellworth.Desktop.Platform;
using Pellworth.Desktop.Platform.Motion;
using Pellworth.Desktop.Rendering;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Audio;
using Pellworth.Game.Scenes;
using Pellworth.Game.Visual;
using Raylib_cs;

namespace Pellworth.Desktop.Host;

/// <summary>Opens the window, wires the platform services into a runtime and runs the game until the window closes.</summary>
internal sealed class DesktopApp(CommandLineOptions options, AppFolders folders)
{
    public const string WindowTitle = "Pellworth Cricket";

    public int Run()
    {
        var clock = new StopwatchClock();
        var device = new DesktopDevice();
        using var signals = new QuitSignals(device.Quit);
        var window = new SharedWindowSample();
        var runtime = new Runtime(clock);
        using var input = new WindowInputSource(window, runtime.Screen, X11InputEvents.Open(clock));
        runtime.InputSource = input;
        runtime.Services.Set<IDeviceService>(device);
        runtime.Services.Set<IFileLocations>(folders);
        using var games = DesktopGamesService.Create(options.GamesService, folders, runtime.Dispatcher);
        runtime.Services.Set<IGamesService>(games);
        using var motion = new DesktopMotionSensor();
        runtime.Services.Set<IMotionSensor>(motion);
        using var speech = DesktopSpeech.Register(runtime, folders, options);
        if (options.TestSound)
        {
            TestSound.AddTo(runtime);
        }
        else
        {
            // The run starts afresh here: the options asked for apply after.
            GameSetup.RegisterScenes(runtime);
            if (options.FlatView)
                Pellworth.Game.Core.Settings.graphicOption = Pellworth.Game.Core.GraphicOption.TwoD;
            // A mode asked for goes straight into the match after the logo; none goes to the menus.
            GameSetup.ChooseMode(options.Mode ?? "");
            if (options.Scene is { } scene && !runtime.HasScene(scene))
            {
                Console.Error.WriteLine($"pellworth: there is no scene named '{scene}'.");
                return 2;
            }
            MatchPreparation.Begin(runtime);
            runtime.LoadScene(options.Scene ?? GameSetup.FirstScene);
            if (options.SayNumber is { } number)
                SpokenNumberCheck.AddTo(runtime, number);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!WindowOpening.Open(WindowTitle, options.Fullscreen, folders.DataFolder))
        {
            Console.Error.WriteLine("pellworth: the window could not be opened on this display.");
            Log.Error("Window could not be opened.");
            return 1;
        }
        // Escape belongs to the game (back, leave), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window opened {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, fullscreen {options.Fullscreen}");

        using (var fonts = Fonts.Load(folders.AssetsFolder))
        using (var scene = new SceneRenderer())
        using (OpenSound(runtime.Audio, clock))
        {
            var renderer = new FrameRenderer(scene, new FlatRenderer(), new UiRenderer(fonts));
            new GameLoop(runtime, clock, renderer, device, window, options.TickRate).Run();
        }
        // A clean exit is a save moment: settings changed since the last one are kept.
        Pellworth.Game.Core.SettingsManager.SaveSettings();
        Raylib.CloseWindow();
        Log.Info("Window closed; exiting.");
        return 0;
    }

    private static DesktopAudioOutput? OpenSound(AudioMixer mixer, IClock clock)
    {
        AlsaErrors.Silence();
        var sound = DesktopAudioOutput.Open(mixer, clock);
        if (sound is null)
            Console.Error.WriteLine("pellworth: no sound device: the game runs silent");
        return sound;
    }
}
