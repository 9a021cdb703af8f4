using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Captures what a game process plays: an asound.conf of its own (given by ALSA_CONFIG_PATH, without the machine's or
/// the user's configuration) sends the default device to a file sink over the null device, writing raw 32-bit float
/// stereo at 48 kHz into a FIFO. The null device has no clock, so a pacer thread reads the FIFO at real-time speed
/// (384,000 bytes a second) and writes the capture file; the game is thereby held to real time.
/// </summary>
internal sealed class AlsaCapture : IDisposable
{
    public const int SampleRate = 48000;
    public const int BytesPerSecond = SampleRate * 2 * sizeof(float);
    private const int ChunkBytes = BytesPerSecond / 100;

    private readonly string folder;
    private readonly Thread pacer;
    private Exception? failure;

    private AlsaCapture(string folder)
    {
        this.folder = folder;
        MakeFifo(FifoPath);
        // The file plugin writes to the FIFO; its own slave, the null device, has no clock.
        Environment = PrivateSound.Environment(folder, $$"""{ type file; slave.pcm { type null }; file "{{FifoPath}}"; format "raw" }""");
        pacer = new Thread(Pace) { IsBackground = true, Name = "ALSA capture pacer" };
        pacer.Start();
    }

    public string FifoPath => Path.Combine(folder, "capture.fifo");
    public string CapturePath => Path.Combine(folder, "capture.raw");

    // Byte offset at the end of each read and the Stopwatch timestamp it returned at.
    private readonly List<(long End, long At)> reads = new();

    /// <summary>
    /// Stopwatch timestamp at which the frame at <paramref name="seconds"/> into the capture was heard, as a sound card
    /// would play it: the reads of the half second from it on are never early but often late (the game's device and the
    /// pacer are both woken by the scheduler), so the earliest of them fixes the capture's clock there; earlier reads
    /// are left out, as a stall of the game's device moves the clock. Null when that stretch has not been read yet.
    /// </summary>
    public long? HeardAt(double seconds)
    {
        var offset = (long)(seconds * BytesPerSecond);
        lock (reads)
        {
            if (reads.Count == 0 || reads[^1].End <= offset + BytesPerSecond / 2)
                return null;
            var origin = long.MaxValue;
            foreach (var (end, at) in reads)
            {
                if (end > offset && end <= offset + BytesPerSecond / 2)
                    origin = Math.Min(origin, at - end * Stopwatch.Frequency / BytesPerSecond);
            }
            return origin + offset * Stopwatch.Frequency / BytesPerSecond;
        }
    }

    /// <summary>Seconds of sound the pacer has read so far.</summary>
    public double SecondsRead
    {
        get
        {
            lock (reads)
                return reads.Count == 0 ? 0 : (double)reads[^1].End / BytesPerSecond;
        }
    }

    /// <summary>
    /// Waits until the pacer has read <paramref name="seconds"/> of sound, so that what the game played up to then is in
    /// the capture; false if the game closed its device or <paramref name="timeoutSeconds"/> passed first.
    /// </summary>
    public bool WaitUntilRead(double seconds, double timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (SecondsRead < seconds)
        {
            if (!pacer.IsAlive || DateTime.UtcNow > deadline)
                return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>What was captured so far, once the pacer has read <paramref name="seconds"/> of sound (or could not within 20 s).</summary>
    public CapturedSound SoFar(double seconds)
    {
        WaitUntilRead(seconds);
        using var file = new FileStream(CapturePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length / 8 * 8];
        file.ReadExactly(bytes);
        return CapturedSound.FromRawFloatStereo(bytes, SampleRate);
    }

    /// <summary>The captured sound from one moment to another (seconds), once the pacer has read that far (or could not within 10 s: then what there is).</summary>
    public CapturedSound Stretch(double fromSeconds, double toSeconds)
    {
        WaitUntilRead(toSeconds, 10);
        using var file = new FileStream(CapturePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = Math.Min((long)(fromSeconds * SampleRate) * 8, file.Length / 8 * 8);
        var bytes = new byte[Math.Max(0, Math.Min((long)((toSeconds - fromSeconds) * SampleRate) * 8, (file.Length - file.Position) / 8 * 8))];
        file.ReadExactly(bytes);
        return CapturedSound.FromRawFloatStereo(bytes, SampleRate);
    }

    /// <summary>The environment a game process needs to be captured, away from any sound server of the user's.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    public static AlsaCapture Start() => new(Directory.CreateTempSubdirectory("pellworth-capture-").FullName);

    /// <summary>Waits until the game closed its sound device, then returns what it played.</summary>
    public CapturedSound Finish(double timeoutSeconds = 30)
    {
        if (!pacer.Join(TimeSpan.FromSeconds(timeoutSeconds)))
            throw new TimeoutException("The game never closed its sound device.");
        if (failure is not null)
            throw new InvalidOperationException("The capture failed.", failure);
        return CapturedSound.FromRawFloatStereo(File.ReadAllBytes(CapturePath), SampleRate);
    }

    private void Pace()
    {
        try
        {
            // Opening blocks until the game opens its device; reading ends when it closes it.
            using var fifo = new FileStream(FifoPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
            using var file = new FileStream(CapturePath, FileMode.Create, FileAccess.Write);
            var buffer = new byte[ChunkBytes];
            var clock = Stopwatch.StartNew();
            long total = 0;
            int read;
            while ((read = fifo.Read(buffer, 0, buffer.Length)) > 0)
            {
                var at = Stopwatch.GetTimestamp();
                file.Write(buffer, 0, read);
                // On disk before the read is counted, so that a reader waiting on the count finds it in the file.
                file.Flush();
                total += read;
                lock (reads)
                    reads.Add((total, at));
                var ahead = (double)total / BytesPerSecond - clock.Elapsed.TotalSeconds;
                if (ahead > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        catch (Exception e)
        {
            failure = e;
        }
    }

    private static void MakeFifo(string path)
    {
        var start = new ProcessStartInfo("mkfifo") { UseShellExecute = false };
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {path} failed.");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
