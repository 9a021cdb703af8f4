using Pellworth.Engine;
using Pellworth.Game.Sounds;

namespace Pellworth.Bench;

/// <summary>
/// Each side's approach played through the mixer in one-ear mode, at the pan a match gives it: over the first 300 ms
/// the three must differ in timbre (<see cref="BandEnergies"/>, target 6 dB apart for every pair) and be about as
/// loud (within 3 dB), and at both ears the same; the arrival must still stand out at 1.50 s.
/// </summary>
public sealed class OneEarApproachBenchmark : IBenchmark
{
    private const double OpeningSeconds = 0.30;

    public string Name => "one-ear-approach";

    public void Run()
    {
        var library = new SoundLibrary();
        (string Side, string Clip, float Pan)[] sides =
        [
            ("left", SoundLibrary.ApproachLeft, -1f), ("middle", SoundLibrary.ApproachMiddle, 0f), ("right", SoundLibrary.ApproachRight, 1f),
        ];
        var heard = sides.Select(s => (s.Side, Samples: Render(library.Get(s.Clip), s.Pan))).ToArray();
        var opening = (int)(OpeningSeconds * AudioMixer.OutputRate);
        var profiles = new double[heard.Length][];
        for (var i = 0; i < heard.Length; i++)
        {
            var (side, (left, right)) = heard[i];
            profiles[i] = BandEnergies.Profile(left.AsSpan(0, opening), AudioMixer.OutputRate);
            var loudness = 20 * Math.Log10(Rms(left.AsSpan(0, opening)));
            var arrival = Peak(left, 1.50) / Peak(left, 1.40);
            Console.WriteLine($"  {side,-6} first 300 ms {loudness,6:0.0} dBFS, centroid {BandEnergies.Centroid(profiles[i]),5:0} Hz, "
                + $"bands [{string.Join(" ", profiles[i].Select(d => $"{d,5:0.0}"))}] dB, arrival {20 * Math.Log10(arrival):0.0} dB over the 10 ms before, "
                + $"ears {(left.AsSpan().SequenceEqual(right) ? "equal" : "DIFFER")}");
        }
        var nearest = double.MaxValue;
        for (var i = 0; i < heard.Length; i++)
        {
            for (var j = i + 1; j < heard.Length; j++)
            {
                var d = BandEnergies.Distance(profiles[i], profiles[j]);
                nearest = Math.Min(nearest, d);
                Console.WriteLine($"  {heard[i].Side} to {heard[j].Side}: {d:0.0} dB");
            }
        }
        Console.WriteLine($"{Name}: nearest two sides {nearest:0.0} dB apart in the first 300 ms (target 6 dB)");
    }

    private static (float[] Left, float[] Right) Render(AudioClip clip, float pan)
    {
        var runtime = new Runtime(new VirtualClock());
        runtime.Audio.OneEar = true;
        var player = runtime.CreateObject("ball").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pan = pan;
        player.Play();
        runtime.Tick();
        var frames = (int)(clip.Length * AudioMixer.OutputRate);
        var buffer = new float[frames * 2];
        runtime.Audio.Render(buffer);
        var left = new float[frames];
        var right = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            left[f] = buffer[2 * f];
            right[f] = buffer[2 * f + 1];
        }
        return (left, right);
    }

    private static double Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var s in x)
            sum += s * s;
        return Math.Sqrt(sum / x.Length);
    }

    // The largest sample in the 10 ms from a time in seconds.
    private static double Peak(float[] x, double seconds)
    {
        var from = (int)(seconds * AudioMixer.OutputRate);
        var peak = 0.0;
        for (var i = from; i < from + AudioMixer.OutputRate / 100 && i < x.Length; i++)
            peak = Math.Max(peak, Math.Abs(x[i]));
        return peak;
    }
}
