using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;
using Pellworth.Testing;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.Audio;

/// <summary>
/// The game's own voice against the music and the crowd, each rendered alone through the mixer at default volumes:
/// the median level of the 50 ms blocks of speech against that of the bed, ducked as it is under speech.
/// </summary>
public sealed class SpeechOverTheBedTests(ITestOutputHelper output)
{
    private const string Line = "Up and Down arrows choose, Enter selects. Press I for help.";
    private const int BlockFrames = AudioMixer.OutputRate / 20;

    // Blocks of speech below this level (dB of full scale) are the gaps between words.
    private const double SpeakingDb = -50;

    private static readonly EspeakSynthesizer Espeak = EspeakSynthesizer.Start();

    [Theory]
    [InlineData(SoundLibrary.MenuMusic)]
    [InlineData("ambience_school")]
    [InlineData("ambience_domestic")]
    [InlineData("ambience_international")]
    public async Task AtDefaultVolumesSpeechStandsTwelveDecibelsAboveTheBedItDucks(string bed)
    {
        Settings.ResetToDefaults();
        var speech = await Espeak.RenderAsync(Line, Espeak.Voices.First(v => v.Speaks("en")), SpeechRate.Default);
        var volume = bed == SoundLibrary.MenuMusic ? Settings.musicVolume : Settings.ambienceVolume;

        var spoken = MedianDb(Render(speech, Settings.voiceVolume, 1, speech.Length), SpeakingDb);
        var ducked = MedianDb(Render(SharedSounds.Library.Get(bed), volume, SpeechDucking.DuckGain, speech.Length), double.MinValue);
        var full = MedianDb(Render(SharedSounds.Library.Get(bed), volume, 1, speech.Length), double.MinValue);

        output.WriteLine($"{bed}: speech {spoken:0.0} dB, bed {full:0.0} dB, ducked {ducked:0.0} dB: speech {spoken - ducked:0.0} dB above it (without ducking {spoken - full:0.0} dB)");
        Assert.True(spoken - ducked >= 12, $"Speech is only {spoken - ducked:0.0} dB above {bed}.");
    }

    /// <summary>The left channel heard from one player alone, from its start.</summary>
    private static float[] Render(AudioClip clip, float volume, float duck, double seconds)
    {
        var host = new TestHost();
        var player = host.Runtime.CreateObject("Player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Loop = true;
        player.Volume = volume;
        player.Duck = duck;
        player.Play();
        host.Step();
        var frames = (int)(seconds * AudioMixer.OutputRate);
        var stereo = new float[2 * frames];
        host.Runtime.Audio.Render(stereo);
        return Enumerable.Range(0, frames).Select(f => stereo[2 * f]).ToArray();
    }

    /// <summary>The median level of the 50 ms blocks at or above <paramref name="floorDb"/>, in dB of full scale.</summary>
    private static double MedianDb(float[] samples, double floorDb)
    {
        var levels = Enumerable.Range(0, samples.Length / BlockFrames)
            .Select(b => 10 * Math.Log10(samples.Skip(b * BlockFrames).Take(BlockFrames).Average(s => (double)s * s) + 1e-12))
            .Where(db => db >= floorDb)
            .Order()
            .ToArray();
        return levels[levels.Length / 2];
    }
}
