using System.Diagnostics;
using Pellworth.Game.Sounds;

namespace Pellworth.Bench;

/// <summary>Builds every sound of the game once on one core; the target is the whole library in under 3 s, so it can be built while the logo shows.</summary>
public sealed class SoundSynthesisBenchmark : IBenchmark
{
    public string Name => "sound-synthesis";

    public void Run()
    {
        new SoundLibrary().Get(SoundLibrary.MenuMove);
        var library = new SoundLibrary();
        var total = Stopwatch.StartNew();
        var times = new List<(string Name, double Milliseconds, double Seconds)>();
        foreach (var name in SoundLibrary.Names)
        {
            var sw = Stopwatch.StartNew();
            var clip = library.Get(name);
            times.Add((name, sw.Elapsed.TotalMilliseconds, clip.Length));
        }
        total.Stop();
        foreach (var (name, ms, seconds) in times.OrderByDescending(t => t.Milliseconds).Take(8))
            Console.WriteLine($"  {name,-24} {ms,7:0} ms for {seconds:0.00} s of sound");
        var sound = times.Sum(t => t.Seconds);
        Console.WriteLine($"{Name}: {times.Count} sounds, {sound:0} s of sound in {total.Elapsed.TotalSeconds:0.00} s (target 3 s), {sound / total.Elapsed.TotalSeconds:0} × real time");
    }
}
