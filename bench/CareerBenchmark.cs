using System.Diagnostics;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;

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
        var (warm, game) = PlayOneCareer(espeak, folders);
        Console.WriteLine($"{Name}: cold, the first career in the process: {cold.Run}");
        Console.WriteLine($"{Name}: {warm} (target 500)");
        // The tick after the scene change gives the match's memory back.
        for (var i = 0; i < 10; i++)
            game.Step();
        var heap = GC.GetGCMemoryInfo();
        Console.WriteLine($"{Name}: after the career, back at the menus (headless, no window): managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB " +
            $"({heap.TotalCommittedBytes / 1048576.0:0} MB committed), this process {ProcessorShare.ResidentMegabytes(Environment.ProcessId):0} MB resident; " +
            "the real game's figure is idle-menus' after a match");
        GC.KeepAlive(game);
    }

    private static (CareerRun Run, BenchCareer Game) PlayOneCareer(EspeakSynthesizer espeak, BenchFolders folders)
    {
        var game = new BenchCareer(espeak, folders);
        var host = game.Host;
        var career = game.Career;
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
            game.Step();
            backAtTheMenus = game.BackAtTheMenus;
        }
        wall.Stop();
        Log.RemoveSink(countBalls);
        var outcome = career.hasWon ? "won the world cup" : backAtTheMenus ? "lost" : "stuck";
        return (new CareerRun(outcome, balls, host.Time.Time - started, wall.Elapsed.TotalSeconds, career.highScore), game);
    }
}
