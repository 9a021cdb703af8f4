/*
 * Starts the game under conditions that stop it, or stops it with a signal, and checks the exit
 * status and what it reports. The failing starts are judged by the process output, the signalled
 * runs by the order of lines in the log. Each test starts its own game process.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>How the real game starts, fails to start and ends: clear words, a status, and nothing left half made.</summary>
[Collection(ScreenAndStartCollection.Name)]
public class StartUpTests(EndToEndFixture fixture)
{
    [Theory]
    [InlineData("unreachable", null, "cannot open the X display")]
    [InlineData(null, "wayland-0", "no display: only WAYLAND_DISPLAY is set")]
    [InlineData(null, null, "no display")]
    public void WithoutAnXDisplayItSaysSoAndExitsWithStatusOneHavingMadeNothing(string? display, string? wayland, string text)
    {
        // Attribute arguments must be constants, so "unreachable" is only a marker, exchanged here
        // for a display name obtained at run time; null is passed on as it is.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == "unreachable" ? XvfbDisplay.Unreachable() : display,
            ["WAYLAND_DISPLAY"] = wayland,
        };
        using var game = GameProcess.Start([], environment);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"pellworth: {text}", game.Output);
        Assert.DoesNotContain("GLFW", game.Output);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataDir));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamedWithItsReasonAndStatusOne()
    {
        // GetTempFileName creates the file, so a folder below that path cannot be made.
        var file = Path.GetTempFileName();
        try
        {
            using var game = fixture.StartGame([$"--data-dir={file}/game"]);

            Assert.Equal(1, game.WaitForExit());
            Assert.Contains($"pellworth: cannot create the folder '{file}/game/data': '{file}' is a file, not a folder", game.Output);
            Assert.DoesNotContain("Could not find a part of the path", game.Output);
            // A .NET stack trace starts its lines with this text, so none may reach the user.
            Assert.DoesNotContain("   at ", game.Output);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(PosixSignals.SigTerm, "SIGTERM")]
    [InlineData(PosixSignals.SigInt, "SIGINT")]
    public void ASignalClosesTheGameAsItsWindowWould(int signal, string name)
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame([], capture: capture);
        // The signal must meet a game that is already drawing, not one still starting.
        game.WaitForLog("First frame drawn", 60);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        capture.Finish();
        var log = game.ReadLog().Split('\n');
        int Line(string text) => Array.FindIndex(log, l => l.Contains(text, StringComparison.Ordinal));
        var received = Line($"{name} received");
        Assert.True(received >= 0, string.Join('\n', log));
        // A missing line has index -1 and fails here too, since received is at least 0.
        Assert.True(Line("Sound device closed.") > received, string.Join('\n', log));
        Assert.True(Line("Window closed; exiting.") > Line("Sound device closed."), string.Join('\n', log));
    }
}
