using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The game on an unlucky machine: its state folder on a full file system, a killed write's leftovers in its data
/// folder. It plays on, removes the leftovers at start and, this being the first run, saves its settings on leaving.
/// </summary>
[Collection(RealGameCollection.Name)]
public class FullStateFolderTests(EndToEndFixture fixture)
{
    [MountFact]
    public void WithTheStateFolderOnAFullFileSystemPracticeReachesTheFirstBallAndAStartCleansUpAndAnExitSaves()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        try
        {
            var stale = Path.Combine(dataDir, "data", $".Settings.json.{Guid.NewGuid():N}.tmp");
            Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
            File.WriteAllText(stale, "left by a killed write");
            File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
            using var disk = SmallFileSystem.Mount(at: Path.Combine(dataDir, "state"));
            disk.Fill();
            using var capture = AlsaCapture.Start();
            using var game = fixture.StartGame(["--mode", "practice"], capture: capture, dataDir: dataDir);
            var keys = fixture.Keys;

            // With no log, its lines go to stderr.
            game.WaitForOutput("Practice: waiting for the one-second hold.", 240);
            keys.Focus("Pellworth Cricket");
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            game.WaitForOutput("Delivery from", 15);

            Assert.Single(game.Output.Split('\n'), l => l.Contains("cannot be written") && l.Contains("No space left on device"));
            Assert.False(File.Exists(stale));
            MatchExit.LeaveAndQuit(game, keys, game.WaitForOutput);
            capture.Finish();
            Assert.Contains("\"voiceVolume\": 1", File.ReadAllText(Path.Combine(dataDir, "data", "Settings.json")));
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, recursive: true);
        }
    }
}
