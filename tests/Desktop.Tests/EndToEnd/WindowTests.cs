/*
 * Takes a screenshot of the display while the start-up logo shows and counts its colours with
 * ImageMagick's identify, where %k prints the number of unique colours.
 */
using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(ScreenAndStartCollection.Name)]
public class WindowTests(EndToEndFixture fixture)
{
    [Fact]
    public void WindowShowsSomethingThatIsNotBlank()
    {
        var display = fixture.Display;
        using var game = fixture.StartGame([]);
        game.WaitForLog("First frame drawn");
        // The start-up logo is fully shown from 1 s to 3 s.
        Thread.Sleep(1500);
        var shot = display.Screenshot(Path.Combine(game.DataDir, "shot.png"));
        // A screen of one flat colour counts 1; at least three are needed to pass.
        Assert.True(DistinctColours(shot) > 2, "The screenshot is blank.");
    }

    private static int DistinctColours(string png)
    {
        var start = new ProcessStartInfo("identify") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "-format", "%k", png })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Read before waiting: a child blocked on a full pipe would never exit.
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return int.Parse(text.Trim());
    }
}
