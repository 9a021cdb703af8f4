namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(RealGameCollection.Name)]
public class InputGestureTests(EndToEndFixture fixture)
{
    [Fact]
    public void MouseAndKeyGesturesInTheRealWindowReachTheRecogniser()
    {
        using var game = fixture.StartGame([], playedBefore: true);
        // At the menus the game ticks steadily: a gesture sent while it builds a scene (2 s and more on a loaded
        // machine) finds no tick to take it, and its presses run together.
        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 240);
        var xdo = fixture.Mouse;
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
