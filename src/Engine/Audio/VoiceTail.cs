namespace Pellworth.Engine;

/// <summary>
/// What is still heard of a player's sound after it was stopped, paused or moved: the old clip from the frame it was
/// cut at, its gains ramping to zero over <see cref="AudioMixer.GainRampSeconds"/> so that the cut does not click.
/// </summary>
internal struct VoiceTail
{
    /// <summary>The cut sound's clip, loop and pitch, with gains of zero: the ramp's end.</summary>
    public VoiceParameters Voice;
    public VoiceCursor Cursor;

    public readonly bool Sounding => Cursor.RampFrames > 0 && !Cursor.Finished;

    /// <summary>Takes over <paramref name="voice"/> as heard now, to fade out from the next frame mixed.</summary>
    public void Cut(in VoiceParameters voice, in VoiceCursor cursor, int rampFrames)
    {
        Voice = voice;
        Voice.GainLeft = 0;
        Voice.GainRight = 0;
        Cursor = cursor;
        Cursor.RampTo(0, 0, rampFrames);
    }
}
