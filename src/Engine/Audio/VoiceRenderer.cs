using System.Runtime.CompilerServices;

namespace Pellworth.Engine;

/// <summary>
/// Adds one player's clip into an interleaved stereo buffer, resampled by linear interpolation. A 16-bit clip is read
/// as it is held, each sample scaled as it is read: the same values as its floats would be, without keeping them.
/// Runs of frames that stay clear of the clip's last frame go through a loop without end or wrap tests; while the
/// gains ramp (<see cref="VoiceCursor.RampFrames"/>) frames go one at a time.
/// </summary>
internal static class VoiceRenderer
{
    public static void Add(in VoiceParameters voice, ref VoiceCursor cursor, Span<float> output, int outputRate)
    {
        var clip = voice.Clip!;
        var step = voice.Pitch * (double)clip.SampleRate / outputRate;
        var outputFrames = output.Length / 2;
        var position = cursor.Frame;
        var o = 0;
        while (o < outputFrames)
        {
            if (cursor.RampFrames > 0)
            {
                // The frame a change lands on is the ramp's first step: a change is heard from its own sample.
                StepRamp(voice, ref cursor);
                if (!AddFrame(voice, ref position, step, cursor.GainLeft, cursor.GainRight, output.Slice(2 * o, 2)))
                {
                    cursor.Finished = true;
                    break;
                }
                o++;
                continue;
            }
            var clear = ClearRun(position, step, clip.FrameCount, outputFrames - o);
            if (clear > 0)
            {
                var run = output.Slice(2 * o, 2 * clear);
                position = (clip.Channels, clip.Pcm16) switch
                {
                    (1, null) => AddMonoRun(clip.Floats!, position, step, voice.GainLeft, voice.GainRight, run),
                    (1, { } pcm16) => AddMonoRun(pcm16, position, step, voice.GainLeft, voice.GainRight, run),
                    (_, null) => AddStereoRun(clip.Floats!, position, step, voice.GainLeft, voice.GainRight, run),
                    (_, { } pcm16) => AddStereoRun(pcm16, position, step, voice.GainLeft, voice.GainRight, run),
                };
                o += clear;
                continue;
            }
            if (!AddFrame(voice, ref position, step, voice.GainLeft, voice.GainRight, output.Slice(2 * o, 2)))
            {
                cursor.Finished = true;
                break;
            }
            o++;
        }
        cursor.Frame = position;
    }

    // Frames from here on whose both interpolation neighbours lie inside the clip; one frame of margin for rounding.
    private static int ClearRun(double position, double step, int frames, int wanted)
    {
        var room = frames - 1 - position;
        if (room <= 0)
            return 0;
        if (step <= 0)
            return wanted;
        return (int)Math.Min(wanted, Math.Max(0, Math.Floor(room / step) - 1));
    }

    // The runs step in 32.32 fixed point: integer steps are much cheaper than double-to-int conversions per frame.
    private const double FixedOne = 4294967296.0;
    private const float FractionScale = (float)(1 / FixedOne);

    private const float Pcm16Scale = 1f / 32768;

    // Specialised by the runtime for each sample type: the test on the type costs nothing.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float At<T>(T[] samples, int i) where T : unmanaged =>
        typeof(T) == typeof(short) ? Unsafe.As<T, short>(ref samples[i]) * Pcm16Scale : Unsafe.As<T, float>(ref samples[i]);

    private static double AddMonoRun<T>(T[] samples, double position, double step, float left, float right, Span<float> output)
        where T : unmanaged
    {
        var p = (long)(position * FixedOne);
        var d = (long)(step * FixedOne);
        for (var o = 0; o < output.Length; o += 2)
        {
            var i = (int)(p >> 32);
            var a = At(samples, i);
            var v = a + (At(samples, i + 1) - a) * ((uint)p * FractionScale);
            output[o] += v * left;
            output[o + 1] += v * right;
            p += d;
        }
        return position + output.Length / 2 * step;
    }

    private static double AddStereoRun<T>(T[] samples, double position, double step, float left, float right, Span<float> output)
        where T : unmanaged
    {
        var p = (long)(position * FixedOne);
        var d = (long)(step * FixedOne);
        for (var o = 0; o < output.Length; o += 2)
        {
            var i = 2 * (int)(p >> 32);
            var frac = (uint)p * FractionScale;
            var aL = At(samples, i);
            var aR = At(samples, i + 1);
            output[o] += (aL + (At(samples, i + 2) - aL) * frac) * left;
            output[o + 1] += (aR + (At(samples, i + 3) - aR) * frac) * right;
            p += d;
        }
        return position + output.Length / 2 * step;
    }

    private static void StepRamp(in VoiceParameters voice, ref VoiceCursor cursor)
    {
        cursor.RampFrames--;
        cursor.GainLeft = cursor.RampFrames == 0 ? voice.GainLeft : cursor.GainLeft + cursor.StepLeft;
        cursor.GainRight = cursor.RampFrames == 0 ? voice.GainRight : cursor.GainRight + cursor.StepRight;
    }

    // One frame anywhere in the clip: near its end the next neighbour is the first frame when looping, silence otherwise.
    private static bool AddFrame(in VoiceParameters voice, ref double position, double step, float left, float right, Span<float> output)
    {
        var clip = voice.Clip!;
        var frames = clip.FrameCount;
        var i = (int)position;
        if (i >= frames)
            return false;
        var j = i + 1 < frames ? i + 1 : voice.Loop ? 0 : -1;
        var frac = (float)(position - i);
        var channels = clip.Channels;
        var aL = clip.SampleAt(channels * i);
        var aR = clip.SampleAt(channels * i + channels - 1);
        var bL = j >= 0 ? clip.SampleAt(channels * j) : 0f;
        var bR = j >= 0 ? clip.SampleAt(channels * j + channels - 1) : 0f;
        output[0] += (aL + (bL - aL) * frac) * left;
        output[1] += (aR + (bR - aR) * frac) * right;
        position += step;
        if (voice.Loop && position >= frames)
            position -= frames;
        return true;
    }
}
