/*
 * Starts 32 looping noise players with differing formats, pitches and pans, then times how quickly
 * the runtime's mixer renders them into one reused stereo buffer. No audio device is involved, so
 * rendering runs as fast as the processor allows. The speed is the length of the audio produced
 * divided by the wall time.
 */
using System.Diagnostics;
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>32 playing players (mono and stereo, 22.05 to 48 kHz, pitches 0.7 to 1.4, pans across the field) mixed in
/// 480-frame periods on one thread; the target is 200 times faster than real time.</summary>
public sealed class MixerBenchmark : IBenchmark
{
    private const int Players = 32;
    private const int PeriodFrames = 480;

    public string Name => "mixer";

    public void Run()
    {
        var clock = new VirtualClock();
        var runtime = new Runtime(clock);
        int[] rates = [48000, 44100, 22050];
        for (var i = 0; i < Players; i++)
        {
            var player = runtime.CreateObject($"player{i}").AddComponent<AudioSource>();
            // Player 4, for example, gets 44,100 Hz, mono, 3 seconds.
            player.Clip = Noise(rates[i % rates.Length], channels: 1 + i % 2, seconds: 2 + i % 3, seed: i);
            player.Pitch = 0.7f + 0.7f * i / (Players - 1);
            player.Pan = -1f + 2f * i / (Players - 1);
            player.Volume = 0.5f;
            // Clips last 2 to 4 seconds, far less than the audio rendered, so without looping the
            // players would fall silent and the load would shrink.
            player.Loop = true;
            player.Play();
        }
        runtime.Tick();

        var buffer = new float[PeriodFrames * 2];
        for (var i = 0; i < 2000; i++)
            runtime.Audio.Render(buffer);

        const int periods = 20_000;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < periods; i++)
            runtime.Audio.Render(buffer);
        sw.Stop();
        // The cast keeps the division from truncating to whole seconds.
        var audioSeconds = (double)periods * PeriodFrames / AudioMixer.OutputRate;
        var speed = audioSeconds / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"{Name}: {Players} players mixed {speed:N0} times faster than real time (target 200); " +
                          $"{1e6 * sw.Elapsed.TotalSeconds / periods:0.0} µs per 10 ms period");
    }

    private static AudioClip Noise(int rate, int channels, int seconds, int seed)
    {
        var random = new Random(seed);
        // Length counts samples over all channels, so a stereo clip needs twice as many for the
        // same duration.
        var samples = new float[rate * seconds * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(random.NextDouble() - 0.5);
        return new AudioClip($"noise{seed}", samples, rate, channels);
    }
}
