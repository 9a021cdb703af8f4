using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>The data folder under faults: a full disk holding a damaged save, a small disk, a second copy of the game on it.</summary>
[Collection(RealGameCollection.Name)]
public class DataFolderTests(EndToEndFixture fixture)
{
    private const string Waiting = "Career: waiting for the one-second hold.";
    private const string CannotSave = "Save notice: The career could not be saved: the disk is full.";

    [MountFact]
    public void OnAFullDiskTheCareerSaysOnceThatItCannotSaveAndTheDamagedSaveIsLeftByteForByte()
    {
        var root = Directory.CreateTempSubdirectory("pellworth-e2e-full-").FullName;
        try
        {
            using (var disk = SmallFileSystem.Mount(kilobytes: 8 * 1024, at: Path.Combine(root, "disk")))
            {
                var data = Path.Combine(disk.Path, "data");
                Directory.CreateDirectory(data);
                var save = Path.Combine(data, "career.json");
                var damaged = """{"curCareer": 7, "winCondition": 25}"""u8.ToArray();
                File.WriteAllBytes(save, damaged);
                File.WriteAllText(Path.Combine(data, "Settings.json"), "{}");
                disk.Fill();

                using (var game = fixture.StartGame(["--mode", "continue"], dataDir: disk.Path))
                {
                    var keys = fixture.Keys;
                    // With no room for a log its lines go to stderr.
                    game.WaitForOutput(Waiting, 240);
                    keys.Focus("Pellworth Cricket");
                    keys.Hold("space", TimeSpan.FromSeconds(1.2));
                    game.WaitForOutput("Career ball 1/12", 30);
                    // Closed as a session manager closes it: the menus on this disk first ask to sign in again.
                    game.Signal(PosixSignals.SigTerm);
                    Assert.Equal(0, game.WaitForExit(30));

                    Assert.Single(game.Output.Split('\n'), l => l.Contains(CannotSave, StringComparison.Ordinal));
                    Assert.Contains(game.Output.Split('\n'), l => l.Contains("Could not keep the unusable file", StringComparison.Ordinal));
                }

                Assert.Equal(damaged, File.ReadAllBytes(save));
                Assert.False(File.Exists(save + ".bad"));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [MountFact]
    public void OnASmallDiskTheVoiceCacheLeavesRoomForTheFirstRunsCareerAndSettings()
    {
        var root = Directory.CreateTempSubdirectory("pellworth-e2e-small-").FullName;
        try
        {
            using var disk = SmallFileSystem.Mount(kilobytes: 3 * 1024, at: Path.Combine(root, "disk"));
            using (var game = fixture.StartGame(["--mode", "career"], dataDir: disk.Path))
            {
                game.WaitForLog(Waiting, 240);
                game.Signal(PosixSignals.SigTerm);
                Assert.Equal(0, game.WaitForExit(30));
                Assert.Contains("Voice line cache: lines could not be written", game.ReadLog());
                Assert.DoesNotContain("could not be saved", game.ReadLog());
            }

            Assert.True(File.Exists(Path.Combine(disk.Path, "data", "career.json")));
            Assert.True(File.Exists(Path.Combine(disk.Path, "data", "Settings.json")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysTheGameIsRunningAndExitsLeavingTheFirstsLog()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-two-").FullName;
        try
        {
            using var first = fixture.StartGame([], dataDir: dataDir, playedBefore: true);
            first.WaitForLog("Window opened", 120);
            var firstLog = first.ReadLog();

            using var second = fixture.StartGame([], dataDir: dataDir);

            Assert.Equal(1, second.WaitForExit(60));
            Assert.Contains($"the game is already running on the data folder '{Path.Combine(dataDir, "data")}'", second.Output);
            Assert.StartsWith(firstLog, first.ReadLog());
            Assert.False(File.Exists(first.LogPath + ".1"));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
