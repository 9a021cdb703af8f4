using System.Buffers.Binary;
using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A speech-dispatcher of the tests' own, never the user's: its configuration, socket, runtime folder and logs in a
/// temporary folder, its espeak-ng module's sound written by ALSA's file sink (the test's own asound.conf, away from
/// any sound server) into a raw file the test reads. Stopped by its own process id when disposed.
/// </summary>
internal sealed class PrivateSpeechDispatcher : IDisposable
{
    private readonly string folder;
    private readonly Process process;

    private PrivateSpeechDispatcher(string folder, Process process)
    {
        this.folder = folder;
        this.process = process;
    }

    /// <summary>
    /// Start passes this same path as --socket-path and polls it to learn that the dispatcher is
    /// up, so the two must change together.
    /// </summary>
    public string SocketPath => Path.Combine(folder, "run", "speechd.sock");
    public string SoundPath => Path.Combine(folder, "speech.raw");

    /// <summary>The value of SPEECHD_ADDRESS that leads a client to this dispatcher.</summary>
    public string Address => $"unix_socket:{SocketPath}";

    public static PrivateSpeechDispatcher Start()
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-speechd-").FullName;
        var config = Directory.CreateDirectory(Path.Combine(folder, "conf")).FullName;
        Directory.CreateDirectory(Path.Combine(config, "modules"));
        Directory.CreateDirectory(Path.Combine(folder, "run"));
        Directory.CreateDirectory(Path.Combine(folder, "log"));
        File.WriteAllText(Path.Combine(config, "speechd.conf"), """
            AudioOutputMethod "alsa"
            AudioALSADevice "default"
            AddModule "espeak-ng" "sd_espeak-ng" "espeak-ng.conf"
            DefaultModule espeak-ng
            LanguageDefaultModule "en" "espeak-ng"
            DisableAutoSpawn

            """);
        File.WriteAllText(Path.Combine(config, "modules", "espeak-ng.conf"), "");
        // With the $$ prefix, single braces are literal ALSA syntax and only double braces
        // interpolate. The null slave discards the sound after the file plugin has written it, so
        // no device is needed. The file name must equal SoundPath.
        var sound = PrivateSound.Environment(folder, $$"""{ type file; slave.pcm { type null }; file "{{Path.Combine(folder, "speech.raw")}}"; format "raw"; truncate false }""");

        var start = new ProcessStartInfo("speech-dispatcher")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[]
        {
            "--run-single", "--timeout", "0", "--log-level", "3", "--communication-method", "unix_socket",
            "--socket-path", Path.Combine(folder, "run", "speechd.sock"), "--config-dir", config,
            "--log-dir", Path.Combine(folder, "log"), "--pid-file", Path.Combine(folder, "speechd.pid"),
        })
            start.ArgumentList.Add(arg);
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(folder, "run");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "conf");
        // Applied last, so the sound settings win over an entry of the same name set above.
        foreach (var (key, value) in sound)
            start.Environment[key] = value;
        var process = Process.Start(start)!;
        // The empty handlers throw the output away, but reading it keeps the pipes from filling
        // up, which would block the dispatcher on a write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // Built before the socket exists so that a failed start can be cleaned up through Dispose.
        var dispatcher = new PrivateSpeechDispatcher(folder, process);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(dispatcher.SocketPath))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                dispatcher.Dispose();
                throw new InvalidOperationException("The test's speech-dispatcher did not start.");
            }
            Thread.Sleep(50);
        }
        return dispatcher;
    }

    /// <summary>Where the dispatcher's sound stands now (bytes): what a test hears from here on is its own.</summary>
    public long SoundMark => File.Exists(SoundPath) ? new FileInfo(SoundPath).Length : 0;

    /// <summary>Seconds of sound louder than <paramref name="threshold"/> (of full scale) that the dispatcher played after the mark <paramref name="after"/>.</summary>
    public double SecondsHeard(long after, double threshold = 0.02, int sampleRate = 22050)
    {
        if (!File.Exists(SoundPath))
            return 0;
        var bytes = File.ReadAllBytes(SoundPath);
        var loud = 0;
        for (var i = (int)(after / 2 * 2); i + 1 < bytes.Length; i += 2)
        {
            if (Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i)) / 32768.0) > threshold)
                loud++;
        }
        return (double)loud / sampleRate;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                // The whole tree is killed so that child processes do not outlive the dispatcher
                // and go on writing into the folder deleted below.
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
