using System.Collections;
using Pellworth.Engine;

namespace Pellworth.Desktop.Audio;

/// <summary>
/// The hidden --test-sound check: a 440 Hz tone fully left, then a 660 Hz tone fully right, 0.4 s each;
/// logs "Test sound played" and quits once the device has had time to play the last period.
/// </summary>
internal sealed class TestSound : Behaviour
{
    public const double ToneSeconds = 0.4;
    public const double LeftFrequency = 440;
    public const double RightFrequency = 660;
    private const double DrainSeconds = 0.3;

    public static void AddTo(Runtime runtime) => runtime.CreateObject("test sound").AddComponent<TestSound>();

    protected override void Start() => StartCoroutine(PlayBoth());

    private IEnumerator PlayBoth()
    {
        var player = AddComponent<AudioSource>();
        foreach (var (frequency, pan) in new[] { (LeftFrequency, -1f), (RightFrequency, 1f) })
        {
            player.Clip = Tone(frequency);
            player.Pan = pan;
            player.Play();
            yield return new WaitWhile(() => player.IsPlaying);
        }
        Log.Info("Test sound played");
        yield return new WaitForSecondsRealtime(DrainSeconds);
        Runtime.Services.Get<IDeviceService>().Quit();
    }

    // 10 ms fades keep the edges free of clicks.
    private static AudioClip Tone(double frequency)
    {
        const int rate = AudioMixer.OutputRate;
        const double fade = 0.01;
        var samples = new float[(int)(ToneSeconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            var envelope = Math.Min(1, Math.Min(t, ToneSeconds - t) / fade);
            samples[i] = (float)(0.5 * envelope * Math.Sin(2 * Math.PI * frequency * t));
        }
        return new AudioClip($"test tone {frequency} Hz", samples, rate, 1);
    }
}
