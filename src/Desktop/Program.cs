/*
 * Starts the game and turns the outcome into an exit code: 2 for a bad command line, 1 for a
 * failed start or a crash, 0 for help or version, otherwise what the sound export or the game
 * returns. Requests that need no window are answered first, so they work without a display. After
 * that the order matters: display check, folders, lock on the data folder, log, then the game
 * loop.
 */
using System.Reflection;
using Pellworth.Desktop.CommandLine;
using Pellworth.Desktop.Export;
using Pellworth.Desktop.Files;
using Pellworth.Desktop.Host;
using Pellworth.Engine;

namespace Pellworth.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineError e)
        {
            Console.Error.WriteLine($"pellworth: {e.Message}");
            Console.Error.WriteLine("Try 'pellworth --help' for more information.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(AboutText.Version(Version));
            return 0;
        }
        if (options.ExportSoundsDir is { } soundsDir)
            return SoundExport.Run(soundsDir, Console.Out, Console.Error);

        // Nothing is made on disk before the display is known to open.
        if (X11Display.Problem(Environment.GetEnvironmentVariable, X11Display.Opens) is { } displayProblem)
        {
            Console.Error.WriteLine($"pellworth: {displayProblem}");
            return 1;
        }
        var folders = AppFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable, Path.Combine(AppContext.BaseDirectory, "assets"));
        try
        {
            folders.CreateAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first folder still missing is taken as the one that failed: if data exists but
            // state does not, state is named. With all three present the data folder is named.
            var folder = new[] { folders.DataFolder, folders.StateFolder, folders.CacheFolder }.FirstOrDefault(f => !Directory.Exists(f)) ?? folders.DataFolder;
            Console.Error.WriteLine($"pellworth: cannot create the folder '{folder}': {FolderProblem.Describe(folder, e)}");
            return 1;
        }

        // Before the log: a second copy must not move the running one's log aside.
        using var folderLock = DataFolderLock.Take(folders.DataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"pellworth: the game is already running on the data folder '{folders.DataFolder}'; only one copy can use it at a time.");
            return 1;
        }

        // Disposal runs in reverse order of declaration, so the log closes while the folder lock
        // is still held.
        using var logFile = new FileLogSink(folders.StateFolder);
        Log.AddSink(logFile.Write);
        Log.Info($"Pellworth Cricket {Version}; data {folders.DataFolder}; tick rate {options.TickRate} Hz");
        folders.RemoveStaleTemporaryFiles(DateTime.UtcNow);
        try
        {
            return new DesktopApp(options, folders).Run();
        }
        catch (Exception e)
        {
            // The log file stays open until the method ends, so the exception still reaches the
            // file that the console message points to.
            Log.Error("The game stopped on an error", e);
            Console.Error.WriteLine($"pellworth: the game stopped on an error: {e.Message} (details in {logFile.Path})");
            return 1;
        }
    }

    /// <summary>
    /// Anything from the first plus sign on is cut, so "1.4.2+abc" gives "1.4.2"; an assembly
    /// without the attribute gives "0.0.0".
    /// </summary>
    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
}
