/*
 * Renders speech with the real espeak engine and checks the clip's format, loudness and length,
 * which voices count as English, and what is used when the native library cannot load. The
 * rendering tests share one synthesizer, started once for the class, and pick voices from its own
 * list, so they need espeak on the machine. The fallback test passes in a factory that throws
 * instead.
 */
using Pellworth.Desktop.Speech;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.Speech;

public class EspeakSynthesizerTests
{
    private const string Sentence = "The bowler runs in from the left and the ball bounces once.";

    private static readonly EspeakSynthesizer Espeak = EspeakSynthesizer.Start();

    private static SpeechVoice English => Espeak.Voices.First(v => v.Speaks("en"));

    [Fact]
    public async Task A_rendered_sentence_is_audible_mono_at_22050_hz()
    {
        var clip = await Espeak.RenderAsync(Sentence, English, SpeechRate.Default);

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 1.5, 10);
        // Squaring as double keeps precision over a long clip; the root mean square tells speech
        // from a clip that has the right length but is silent.
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"RMS {rms:0.0000}");
    }

    [Fact]
    public async Task A_higher_rate_makes_the_sentence_shorter()
    {
        var normal = await Espeak.RenderAsync(Sentence, English, 175);
        var fast = await Espeak.RenderAsync(Sentence, English, 350);

        // Exact scaling would give 0.5 at twice the rate; 0.75 leaves room for parts that shrink
        // less.
        Assert.True(fast.Length < normal.Length * 0.75, $"{fast.Length:0.00} s at 350 against {normal.Length:0.00} s at 175");
    }

    [Fact]
    public void The_first_english_voice_is_the_main_one_of_the_language()
    {
        Assert.Contains(English.Id, new[] { "gmw/en", "gmw/en-US" });
    }

    [Fact]
    public async Task Every_english_voice_listed_can_speak()
    {
        var english = Espeak.Voices.Where(v => v.Speaks("en")).ToList();
        Assert.NotEmpty(english);
        foreach (var voice in english)
            Assert.True((await Espeak.RenderAsync("Six runs.", voice, 175)).Length > 0.2, voice.ToString());
    }

    [Fact]
    public void Without_the_library_speech_falls_back_to_the_silent_stand_in_with_one_log_line()
    {
        var lines = new List<string>();
        // Removed again in the finally, since the log is static and would go on feeding this list.
        void Sink(LogLevel level, string message) => lines.Add(message);
        Log.AddSink(Sink);
        try
        {
            var synthesizer = DesktopSpeech.CreateSynthesizer(() => throw new DllNotFoundException("libespeak-ng.so.1"));
            Assert.IsType<SilentSpeechSynthesizer>(synthesizer);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        // Other log lines may appear; exactly one may name the library.
        Assert.Single(lines, l => l.Contains("libespeak-ng"));
    }
}
