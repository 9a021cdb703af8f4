namespace Pellworth.Engine;

/// <summary>Adds one player's clip into an interleaved stereo buffer, resampled by linear interpolation.</summary>
internal static class VoiceRenderer
{
    public static void Add(in VoiceParameters voice, ref VoiceCursor cursor, Span<float> output, int outputRate)
    {
        var clip = voice.Clip!;
        var step = voice.Pitch * (double)clip.SampleRate / outputRate;
        if (clip.Channels == 1)
            AddMono(voice, ref cursor, output, clip.Samples, clip.FrameCount, step);
        else
            AddStereo(voice, ref cursor, output, clip.Samples, clip.FrameCount, step);
    }

    private static void AddMono(in VoiceParameters voice, ref VoiceCursor cursor, Span<float> output, float[] samples, int frames, double step)
    {
        var position = cursor.Frame;
        var loop = voice.Loop;
        var left = voice.GainLeft;
        var right = voice.GainRight;
        var last = frames - 1;
        for (var o = 0; o + 1 < output.Length; o += 2)
        {
            var i = (int)position;
            if (i >= frames)
            {
                cursor.Finished = true;
                break;
            }
            var a = samples[i];
            var b = i < last ? samples[i + 1] : loop ? samples[0] : 0f;
            var v = a + (b - a) * (float)(position - i);
            output[o] += v * left;
            output[o + 1] += v * right;
            position += step;
            if (loop && position >= frames)
                position -= frames;
        }
        cursor.Frame = position;
    }

    private static void AddStereo(in VoiceParameters voice, ref VoiceCursor cursor, Span<float> output, float[] samples, int frames, double step)
    {
        var position = cursor.Frame;
        var loop = voice.Loop;
        var left = voice.GainLeft;
        var right = voice.GainRight;
        var last = frames - 1;
        for (var o = 0; o + 1 < output.Length; o += 2)
        {
            var i = (int)position;
            if (i >= frames)
            {
                cursor.Finished = true;
                break;
            }
            var j = i < last ? i + 1 : loop ? 0 : -1;
            var frac = (float)(position - i);
            var aL = samples[2 * i];
            var aR = samples[2 * i + 1];
            var bL = j >= 0 ? samples[2 * j] : 0f;
            var bR = j >= 0 ? samples[2 * j + 1] : 0f;
            output[o] += (aL + (bL - aL) * frac) * left;
            output[o + 1] += (aR + (bR - aR) * frac) * right;
            position += step;
            if (loop && position >= frames)
                position -= frames;
        }
        cursor.Frame = position;
    }
}
