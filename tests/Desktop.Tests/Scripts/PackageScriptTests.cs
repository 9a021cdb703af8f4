/*
 * Checks the .deb and the tarball that the shared BuiltPackages fixture made in one run of the
 * packaging script. Each test first calls AssertMade, so a failed build shows up as the script's
 * own output and not as a missing file. The tests then ask dpkg-deb, tar and, where present,
 * apt-get and lintian about the packages, or unpack them into temporary folders that are deleted
 * even when an assertion fails. The last test installs into a ThrowawayRoot, plays a first start
 * on a virtual display and purges the package again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Pellworth.Desktop.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>
/// The packages a player installs, made by scripts/package.sh once for the class: what they hold, the Debian package
/// installed into a throwaway root and started from there as a player would, and its removal.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class PackageScriptTests(BuiltPackages packages, ITestOutputHelper output) : IClassFixture<BuiltPackages>
{
    private const string VersionLine = $"pellworth (Pellworth Cricket) {BuiltPackages.Version}";
    private static readonly int[] IconSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    [DebianPackageFact]
    public void TheDebianPackageNamesItsVersionAndTheLibrariesTheGameLoads()
    {
        packages.AssertMade();
        output.WriteLine($"package.sh took {packages.Seconds:F0} s; the .deb is {Megabytes(packages.Deb)}, the tarball {Megabytes(packages.Tarball)}");
        var info = Run("dpkg-deb", "--info", packages.Deb);
        output.WriteLine(info.Output);

        // Asked for several fields, dpkg-deb prints "Name: value" lines; asked for one, as for
        // Depends below, it prints the value alone.
        var fields = Run("dpkg-deb", "--field", packages.Deb, "Package", "Version", "Architecture", "Section", "Recommends");
        Assert.Equal($"Package: pellworth\nVersion: {BuiltPackages.Version}\nArchitecture: amd64\nSection: games\nRecommends: speech-dispatcher, fonts-dejavu-core\n", fields.Output);
        var depends = Run("dpkg-deb", "--field", packages.Deb, "Depends").Output;
        // Each entry is looked for as plain text, so the alternative "libasound2 | libasound2t64"
        // must stand in the package in just this order and spacing.
        foreach (var library in new[] { "libespeak-ng1", "libasound2 | libasound2t64", "libx11-6", "libxi6", "libgl1", "libicu72", "libssl3" })
            Assert.Contains(library, depends);

        // This machine has every runtime library (scripts/install-deps.sh): apt must find each name and want nothing more.
        if (Command.OnPath("apt-get"))
        {
            // The simulation installs nothing and prints an "Inst" line for each package it would
            // install. "Inst pellworth (9.8.7 ...)" is cut at " (" to "Inst pellworth"; a
            // dependency this machine lacks would add a second line and fail the comparison.
            var plan = Run("apt-get", "install", "--simulate", "--no-install-recommends", packages.Deb);
            Assert.Equal(["Inst pellworth"], plan.Output.Split('\n').Where(l => l.StartsWith("Inst ", StringComparison.Ordinal)).Select(l => l.Split(" (")[0]));
        }

        if (Command.OnPath("lintian"))
            Run("lintian", "--fail-on", "error,warning", packages.Deb);
        else
            output.WriteLine("lintian is not installed: the package was not linted");
    }

    [DebianPackageFact]
    public void PackagingLeavesTheUsualBuildOfTheSourcesAsItWas()
    {
        packages.AssertMade();
        Assert.Equal(packages.UsualBuildBefore, packages.UsualBuildAfter);
    }

    [DebianPackageFact]
    public void TheDebianPackageHoldsTheGameItsMenuEntryIconsManPageAndCopyrightReadOnly()
    {
        packages.AssertMade();
        // A line holds mode, owner, size, date, time and path. The limit of 6 parts keeps the rest
        // of the line whole in e[5], so a link stays "./usr/bin/pellworth ->
        // ../lib/pellworth/pellworth", the form expected below.
        var entries = Run("dpkg-deb", "--contents", packages.Deb).Output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        Assert.All(entries, e => Assert.Equal("root/root", e[1]));
        // In a mode such as "-rw-r--r--", character 0 is the type, 5 the group's write bit and 8
        // everyone else's. Links are left out because theirs reads "lrwxrwxrwx" whatever they
        // point to.
        Assert.All(entries.Where(e => e[0][0] != 'l'), e => Assert.True(e[0][5] != 'w' && e[0][8] != 'w', $"{e[5]} is {e[0]}"));
        var paths = entries.Select(e => e[5]).ToHashSet();
        string[] expected =
        [
            "./usr/bin/pellworth -> ../lib/pellworth/pellworth",
            "./usr/lib/pellworth/pellworth",
            "./usr/lib/pellworth/libraylib.so",
            "./usr/lib/pellworth/assets/fonts/AtkinsonHyperlegible_400Regular.ttf",
            "./usr/share/applications/pellworth.desktop",
            "./usr/share/metainfo/pellworth.metainfo.xml",
            "./usr/share/icons/hicolor/scalable/apps/pellworth.svg",
            "./usr/share/man/man6/pellworth.6.gz",
            "./usr/share/doc/pellworth/copyright",
            .. IconSizes.Select(s => $"./usr/share/icons/hicolor/{s}x{s}/apps/pellworth.png"),
        ];
        Assert.All(expected, path => Assert.Contains(path, paths));
        // Build leftovers would not fail the check above, which only asks that the expected paths
        // are present, so they are ruled out by name.
        Assert.DoesNotContain(paths, p => p.Contains("/runtimes/", StringComparison.Ordinal) || p.EndsWith(".pdb", StringComparison.Ordinal));

        // The listing shows only names and modes; the package is unpacked, not installed, to read
        // what the files hold.
        var tree = Directory.CreateTempSubdirectory("pellworth-deb-").FullName;
        try
        {
            Run("dpkg-deb", "--extract", packages.Deb, tree);
            var share = Path.Combine(tree, "usr", "share");
            var entry = File.ReadAllLines(Path.Combine(share, "applications", "pellworth.desktop"));
            foreach (var line in new[] { "Name=Pellworth Cricket", "Exec=pellworth", "Icon=pellworth", "Categories=Game;SportsGame;" })
                Assert.Contains(line, entry);
            Assert.Single(entry, l => l.StartsWith("Comment=", StringComparison.Ordinal));
            Assert.Contains($"<release version=\"{BuiltPackages.Version}\"", File.ReadAllText(Path.Combine(share, "metainfo", "pellworth.metainfo.xml")));
            // The folder's name only promises a size, so each picture's own header is read and
            // compared with it.
            foreach (var size in IconSizes)
                Assert.Equal((size, size), PngSize(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "pellworth.png")));
            using var man = new StreamReader(new GZipStream(File.OpenRead(Path.Combine(share, "man", "man6", "pellworth.6.gz")), CompressionMode.Decompress));
            var page = man.ReadToEnd();
            // The man page's source writes a hyphen that must stay a plain minus as "\-", hence
            // the backslash in the text looked for.
            Assert.Contains("games\\-service", page);
            Assert.Contains(BuiltPackages.Version, page);
            // Assert.All passes on an empty list, but libraylib.so was required above, so at least
            // one library is checked here.
            Assert.All(Natives(Path.Combine(tree, "usr", "lib", "pellworth")), AssertLinuxX64);
        }
        finally
        {
            Directory.Delete(tree, recursive: true);
        }
    }

    [DebianPackageFact]
    public void TheTarballHoldsTheLinuxBuildAndItsLauncherStartsItFromALink()
    {
        packages.AssertMade();
        var folder = Directory.CreateTempSubdirectory("pellworth-tar-").FullName;
        try
        {
            Run("tar", "-xzf", packages.Tarball, "-C", folder);
            var top = Path.Combine(folder, $"pellworth-{BuiltPackages.Version}-linux-x64");
            // One top folder and nothing beside it, so unpacking does not scatter files. This has
            // to come before the link is made in the same folder.
            Assert.Equal([top], Directory.GetFileSystemEntries(folder));
            // Ordinal order puts capitals before small letters, which is why README.md comes
            // before lib.
            Assert.Equal(["LICENSE", "README.md", "lib", "pellworth"], Directory.GetFileSystemEntries(top).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.True(File.Exists(Path.Combine(top, "lib", "assets", "fonts", "AtkinsonHyperlegible_700Bold.ttf")));
            Assert.False(Directory.Exists(Path.Combine(top, "lib", "runtimes")));
            Assert.All(Natives(Path.Combine(top, "lib")), AssertLinuxX64);

            // A player may link the launcher into a folder on their PATH.
            var link = Path.Combine(folder, "pellworth-link");
            // Started through the link, the launcher is called by a path that has no lib folder
            // beside it, so it must find the game from the link's target.
            File.CreateSymbolicLink(link, Path.Combine(top, "pellworth"));
            Assert.Equal(VersionLine, Run(link, "--version").Output.Split('\n')[0]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DebianPackageFact]
    public void InstalledItStartsToTheMainMenuWithAFreshHomeWritingOnlyThereAndIsPurgedWithoutATrace()
    {
        packages.AssertMade();
        using var root = ThrowawayRoot.Create();
        // Dpkg returns a failing status without throwing, so each install or purge is checked
        // here.
        AssertSucceeded(root.Dpkg("--install", packages.Deb));
        var installed = root.PathOf("usr/bin/pellworth");
        Assert.Equal(VersionLine, Run(installed, "--version").Output.Split('\n')[0]);
        // The names are listed after installing and before the game's full start, to be compared
        // once it has closed.
        var files = root.Files();

        var home = Directory.CreateTempSubdirectory("pellworth-home-").FullName;
        try
        {
            StartToTheMainMenuAndClose(installed, home);
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "pellworth-cricket", "Settings.json")));
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(home, ".cache", "pellworth-cricket"), "*", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
        // The game changed nothing of its own files and made none beside them.
        Assert.Equal(files, root.Files());
        // Files() compares names only. dpkg --verify compares contents with the checksums recorded
        // at installation and prints a line for each mismatch, so empty output means nothing was
        // altered.
        Assert.Equal("", root.Dpkg("--verify", "pellworth").Output);

        AssertSucceeded(root.Dpkg("--purge", "pellworth"));
        // The list leaves out dpkg's own database and log and the folders holding them, so
        // anything still in it, even an empty folder, was left behind by the package.
        Assert.Empty(root.Files());
        // dpkg-query fails for a package it does not know, and that is the wanted outcome; the Run
        // helper below would treat it as an error, so Command.Run is called directly.
        Assert.NotEqual(0, Command.Run("dpkg-query", [$"--admindir={root.PathOf("var/lib/dpkg")}", "--show", "pellworth"]).Status);
    }

    /// <summary>A first run: the logo, the menu tutorial's welcome, A to leave it for the main menu, and a SIGTERM.</summary>
    private void StartToTheMainMenuAndClose(string installed, string home)
    {
        // The display is declared before the game and so disposed after it: the game never loses
        // its screen while it is still running.
        using var display = XvfbDisplay.Start();
        var launched = DateTime.UtcNow;
        using var game = GameProcess.StartInstalled(installed, home, [], new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        // Turns a log line into seconds since launch by the time written in the line, so a delay
        // in noticing the line does not count.
        double Seconds(string logLine) => (GameLog.TimeOf(logLine) - launched).TotalSeconds;
        var firstFrame = Seconds(game.WaitForLog("First frame drawn", 60));
        var welcome = Seconds(game.WaitForLog("Menu tutorial: Intro.", 240));

        var keys = new KeyboardDriver(display.Display);
        // The window must have the focus before the key is tapped, or the key would not reach the
        // game.
        keys.Focus("Pellworth Cricket");
        keys.Tap("a");
        var menu = Seconds(game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 30));
        output.WriteLine($"From the installed package with a fresh HOME: first frame {firstFrame:F1} s, the menu tutorial's welcome {welcome:F1} s, the main menu after A {menu:F1} s");

        game.Signal(PosixSignals.SigTerm);
        // A process that the signal itself killed would not report 0, so this shows that the game
        // caught SIGTERM and closed in order.
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// For programs that must succeed: any other status fails the test at once, with the command
    /// line and both outputs in the message.
    /// </summary>
    private CommandResult Run(string program, params string[] args)
    {
        var result = Command.Run(program, args);
        AssertSucceeded(result, $"{program} {string.Join(' ', args)}");
        return result;
    }

    private static void AssertSucceeded(CommandResult result, string what = "dpkg") =>
        Assert.True(result.Status == 0, $"{what} failed: {result}");

    private static IEnumerable<string> Natives(string folder) => Directory.EnumerateFiles(folder, "*.so", SearchOption.AllDirectories);

    /// <summary>An ELF file of 64 bits for x86-64 (machine 62).</summary>
    private static void AssertLinuxX64(string path)
    {
        // The first 20 bytes are enough: 0 to 3 hold the ELF mark, byte 4 is 2 for 64 bits, and
        // bytes 18 and 19 hold the machine, low byte first, so 3E 00 reads as 62. A file shorter
        // than that makes ReadExactly throw, which fails the test too.
        var header = new byte[20];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);
        Assert.True(header[..4].SequenceEqual("\u007fELF"u8.ToArray()) && header[4] == 2 && BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(18)) == 62, $"{path} is not for linux-x64");
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the first chunk's length and type, 4 bytes each,
    /// so the width starts at byte 16 and the height at 20. Both are big-endian: 00 00 00 30 is 48.
    /// A file of under 24 bytes throws.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    /// <summary>
    /// Counts in millions of bytes, not in units of 1,048,576: 12,345,678 bytes are 12.3 MB.
    /// </summary>
    private static string Megabytes(string path) => $"{new FileInfo(path).Length / 1e6:F1} MB";
}
