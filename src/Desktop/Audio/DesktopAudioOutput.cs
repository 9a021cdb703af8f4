using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Audio;

/// <summary>
/// The sound device: Raylib's audio-stream callback on the device thread pulls 48 kHz float stereo straight from the
/// mixer, telling it the tick clock's time of each request, so a sound is heard <see cref="AudioMixer.OutputLatency"/>
/// (plus the device's own buffer) after the time of the tick that started it, to the sample.
/// Without a device the game runs silently; the players still move on the tick clock.
/// </summary>
internal sealed unsafe class DesktopAudioOutput : IDisposable
{
    private const int PeriodFrames = 480;
    private static AudioMixer? mixer;
    private static IClock? clock;
    private static int lastPeriodFrames;

    private readonly AudioStream stream;

    private DesktopAudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the device and starts pulling from <paramref name="source"/>, whose ticks read <paramref name="tickClock"/>; null (logged once) when there is none.</summary>
    public static DesktopAudioOutput? Open(AudioMixer source, IClock tickClock)
    {
        var raylibLines = RaylibAudioLog.Capture(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            var reason = raylibLines.LastOrDefault(l => l.Contains("AUDIO:", StringComparison.Ordinal)) ?? "no reason given";
            Log.Warn($"No sound device could be opened ({reason.Trim()}); the game runs silently.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(PeriodFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 2);
        clock = tickClock;
        mixer = source;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Log.Info($"Sound device open: {AudioMixer.OutputRate} Hz float stereo, {Describe(raylibLines, WaitForFirstPeriod())}");
        return new DesktopAudioOutput(stream);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
        Log.Info("Sound device closed.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (mixer is { } m && clock is { } c)
                m.Render(output, c.Now);
            else
                output.Clear();
        }
        catch (Exception e)
        {
            // An exception must not leave the device thread: it would end the process.
            output.Clear();
            Log.Error("Mixing failed", e);
        }
        Volatile.Write(ref lastPeriodFrames, (int)frames);
    }

    // The device asks for one period per callback; the first one arrives within a few milliseconds.
    private static int WaitForFirstPeriod()
    {
        var waited = Stopwatch.StartNew();
        while (Volatile.Read(ref lastPeriodFrames) == 0 && waited.ElapsedMilliseconds < 500)
            Thread.Sleep(1);
        return Volatile.Read(ref lastPeriodFrames);
    }

    // Raylib reports the device buffer as "Periods size" (period × periods, in frames at the device's rate).
    private static string Describe(IReadOnlyList<string> raylibLines, int periodFrames)
    {
        var period = periodFrames > 0 ? $"period {periodFrames} frames ({Milliseconds(periodFrames)} ms)" : "period unknown";
        var buffer = int.TryParse(Field(raylibLines, "Periods size:"), out var frames)
            ? $"device buffer {frames} frames ({Milliseconds(frames)} ms{Periods(frames, periodFrames)})"
            : "device buffer unknown";
        return $"{period}, {buffer}, backend {Field(raylibLines, "Backend:") ?? "unknown"}, rate {Field(raylibLines, "Sample rate:") ?? "unknown"}";
    }

    private static string Milliseconds(int frames) => (frames * 1000.0 / AudioMixer.OutputRate).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    private static string Periods(int bufferFrames, int periodFrames) =>
        periodFrames > 0 && bufferFrames % periodFrames == 0 ? $", {bufferFrames / periodFrames} periods" : "";

    private static string? Field(IReadOnlyList<string> lines, string label) =>
        lines.Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("> " + label, StringComparison.Ordinal)) is { } line
            ? line[(2 + label.Length)..].Trim()
            : null;
}
