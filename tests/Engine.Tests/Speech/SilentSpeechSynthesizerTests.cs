/*
 * Checks that the silent synthesiser returns a clip of zero samples whose length is the word count
 * times 60 divided by the words per minute.
 */
using Pellworth.Engine;

namespace Pellworth.Engine.Tests.Speech;

public class SilentSpeechSynthesizerTests
{
    [Theory]
    [InlineData("", 175, 0.0)]
    [InlineData("Six runs!", 175, 2 * 60.0 / 175)]
    [InlineData("  The ball   hits the wicket, you are out.  ", 175, 8 * 60.0 / 175)]
    [InlineData("The ball hits the wicket, you are out.", 350, 8 * 60.0 / 350)]
    public async Task Its_silence_lasts_as_long_as_the_words_take_at_the_rate(string text, int wordsPerMinute, double seconds)
    {
        var synthesizer = new SilentSpeechSynthesizer();

        var clip = await synthesizer.RenderAsync(text, synthesizer.Voices[0], wordsPerMinute);

        Assert.Equal(seconds, clip.Length, 0.001);
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
    }
}
