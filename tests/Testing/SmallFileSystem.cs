using System.Diagnostics;

namespace Pellworth.Testing;

/// <summary>
/// A small tmpfs mounted on a fresh folder, for a full or a read-only disk; unmounted and removed on dispose.
/// Mounting needs root (CI runs as root); where it is not allowed <see cref="CanMount"/> is false and the tests
/// that need it are skipped (<see cref="MountFactAttribute"/>).
/// </summary>
public sealed class SmallFileSystem : IDisposable
{
    private static readonly Lazy<bool> Mountable = new(Probe);

    private SmallFileSystem(string path) => Path = path;

    public static bool CanMount => Mountable.Value;

    public string Path { get; }

    /// <param name="at">The folder to mount on, made if missing and removed on dispose; a fresh one when null.</param>
    public static SmallFileSystem Mount(int kilobytes = 256, string? at = null)
    {
        var folder = at ?? Directory.CreateTempSubdirectory("pellworth-fs-").FullName;
        Directory.CreateDirectory(folder);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "pellworth-test", folder))
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"Could not mount a tmpfs on {folder}.");
        }
        return new SmallFileSystem(folder);
    }

    /// <summary>Takes every free block, so that writing a byte more fails with "No space left on device".</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeReadOnly()
    {
        if (!Run("mount", "-o", "remount,ro", Path))
            throw new InvalidOperationException($"Could not make {Path} read-only.");
    }

    public void Dispose()
    {
        if (!Run("umount", Path))
            Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return false;
        try
        {
            Mount().Dispose();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
