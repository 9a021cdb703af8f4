/*
 * Tests MessageSpeaker, which reads a list of clips aloud and raises OnSpeakFinish when it is
 * done. One test interrupts a long message with a double tap, the other lets a short one play out.
 * Both count the event, which must come exactly once either way.
 */
using System.Numerics;
using Pellworth.Game.Audio;
using Pellworth.Game.Input;

namespace Pellworth.Game.Tests.Audio;

public sealed class MessageSpeakerTests : IDisposable
{
    private static readonly Vector2 Centre = new(640, 360);
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    [Fact]
    public void ADoubleTapStopsTheMessageAndTheEndIsReported()
    {
        // The taps set on the host's pointer reach the speaker through the input manager, so it
        // has to exist.
        audio.Core.Create<InputManager>("InputManager");
        var speaker = audio.Core.Create<MessageSpeaker>("Speaker");
        speaker.message.Add(Clips.Of("long help", 10));
        var finished = 0;
        speaker.OnSpeakFinish += () => finished++;
        // Press times of 0 read as "no press".
        audio.StepSeconds(1);

        speaker.Read();
        audio.StepSeconds(0.5);
        Assert.True(speaker.isReading);
        // Each tap is 50 ms down and 100 ms up, so the second press comes 150 ms after the first.
        for (var tap = 0; tap < 2; tap++)
        {
            audio.Core.Host.Input.SetPointer(Centre, true);
            audio.StepSeconds(0.05);
            audio.Core.Host.Input.SetPointer(Centre, false);
            audio.StepSeconds(0.1);
        }
        audio.StepSeconds(0.5);

        Assert.False(speaker.isReading);
        Assert.Equal(1, finished);
        Assert.False(audio.Player.IsPlaying);
        // About 2.3 s have been stepped by now, while the 10 s message begun at 1 s would run past
        // 11 s.
        Assert.True(audio.Now < 3, "the message was not cut short");
    }

    [Fact]
    public void AMessagePlayedOutIsReportedOnce()
    {
        var speaker = audio.Core.Create<MessageSpeaker>("Speaker");
        speaker.message.Add(Clips.Of("short", 0.2));
        // Set before the first tick, so the reading starts without a call of Read.
        speaker.speakAtStart = true;
        var finished = 0;
        speaker.OnSpeakFinish += () => finished++;

        audio.StepSeconds(1);

        Assert.Equal(1, finished);
        Assert.False(speaker.isReading);
    }
}
