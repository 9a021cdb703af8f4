namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(RealGameCollection.Name)]
public class InputGestureTests
{
    [Fact]
    public void MouseAndKeyGesturesInTheRealWindowReachTheRecogniser()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start([], new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        game.WaitForLog("First frame drawn");
        var xdo = new XdoTool(display.Display);
        xdo.Run("search", "--sync", "--name", "Pellworth Cricket", "windowfocus", "--sync");

        xdo.Drag(300, 700, 400);
        game.WaitForLog("Input action: SwipeRight");

        xdo.DoubleClick(640, 420);
        game.WaitForLog("Input action: DoubleClick");

        xdo.Run("keydown", "Left", "sleep", "0.05", "keyup", "Left");
        game.WaitForLog("Input action: SwipeLeft");

        xdo.Run("keydown", "3");
        xdo.Drag(800, 400, 400);
        xdo.Run("keyup", "3");
        game.WaitForLog("Input action: TrippleFingerSwipeLeft");

        Assert.DoesNotContain("Input action: Click", game.ReadLog());
    }
}
