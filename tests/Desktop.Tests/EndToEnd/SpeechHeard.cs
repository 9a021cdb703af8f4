using System.Globalization;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Speech heard in a capture after given moments: centred sound, in both channels, over the 1.2 s that follow.</summary>
internal static class SpeechHeard
{
    /// <summary>
    /// Fails for the first moment after which nothing is heard. <paramref name="skip"/> (seconds) passes over the
    /// navigation sound a key plays before the speech; moments are seconds of the capture, as the game played them.
    /// </summary>
    /// <summary>Seconds of speech looked at after each moment.</summary>
    public const double Window = 1.2;

    /// <summary>
    /// Waits until the capture holds the window that <see cref="After"/> looks at for a moment <paramref name="at"/>
    /// (seconds of the capture), so that a key sent next cannot cut the speech within it.
    /// </summary>
    public static void WaitForWindow(AlsaCapture capture, double at, double skip) =>
        Assert.True(capture.WaitUntilRead(at + PracticeTests.CaptureLag + skip + Window), $"The capture stopped before {at + PracticeTests.CaptureLag + skip + Window:0.00} s.");

    public static void After(CapturedSound sound, IEnumerable<(string What, double At)> moments, double skip, ITestOutputHelper output)
    {
        foreach (var (what, at) in moments)
        {
            var from = at + PracticeTests.CaptureLag + skip;
            var left = sound.Rms(sound.Left, from, from + Window);
            var right = sound.Rms(sound.Right, from, from + Window);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"after {what} at {at:0.00} s: rms {left:0.000} left, {right:0.000} right"));
            Assert.True(left > 0.01 && right > 0.01, $"nothing heard after {what} at {at:0.00} s of the capture");
        }
    }
}
