using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game.Content.Voice;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.Speech;

/// <summary>
/// The first run's menu tutorial, in the game's own voice at the default rate: how long after it begins to speak it
/// names its first key, and sets its first task (the third entry), counting the gaps between its lines.
/// </summary>
public sealed class MenuTutorialOpeningTests(ITestOutputHelper output)
{
    // The narrator's half-second gaps, and the queue's lead-in before each clip it speaks.
    private const double Gap = 0.5;

    private static readonly EspeakSynthesizer Espeak = EspeakSynthesizer.Start();

    [Fact]
    public async Task TheFirstKeyIsNamedWithinThreeSecondsAndTheFirstTaskSetWithinTen()
    {
        var content = VoiceContent.LoadMenuTutorial();
        var voice = Espeak.Voices.First(v => v.Speaks("en"));
        async Task<double> Seconds(string text) => (await Espeak.RenderAsync(text, voice, SpeechRate.Default)).Length;

        var welcome = await Seconds(content["welcome"].Variant(0)[0]);
        var keys = content["menu_2"].Variant(0)[0];
        var toKey = welcome + Gap + await Seconds(keys[..(keys.IndexOf(" to leave", StringComparison.Ordinal))]);
        var keysLine = await Seconds(keys);
        var selection = content["menu_3"].Variant(0);
        var task = selection[1];
        var toTask = welcome + Gap + keysLine + Gap + await Seconds(selection[0]) + await Seconds(task[..task.IndexOf(',')]);

        output.WriteLine($"First key named {toKey:0.0} s, first task set {toTask:0.0} s after the tutorial begins to speak.");
        Assert.True(toKey <= 3, $"The first key is named {toKey:0.0} s in.");
        Assert.True(toTask <= 10, $"The first task is set {toTask:0.0} s in.");
    }
}
