/*
 * Checks that the game stays paused while any holder still holds it, and that the events are
 * raised only when that changes. The constructor needs a live EventManager before it can listen,
 * and each listener notes Settings.isPaused as it stood at the raise.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class GamePauseTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly List<string> raised = new();

    public GamePauseTests()
    {
        core.Create<EventManager>("EventManager");
        core.Host.Step();
        EventManager.StartListening(GlobalEventNames.Pause, () => raised.Add($"Pause {Settings.isPaused}"));
        EventManager.StartListening(GlobalEventNames.UnPause, () => raised.Add($"UnPause {Settings.isPaused}"));
    }

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheGameMenuClosedWhileTheHelpSpeaksLeavesTheGamePausedUntilTheHelpCloses()
    {
        GamePause.Hold(PauseHolder.Help);
        GamePause.Hold(PauseHolder.Menu);
        GamePause.Release(PauseHolder.Menu);
        Assert.True(Settings.isPaused);
        GamePause.Release(PauseHolder.Help);

        // Raised once each way: set before "Pause", cleared after "UnPause".
        Assert.Equal(["Pause True", "UnPause True"], raised);
        Assert.False(Settings.isPaused);
    }

    [Fact]
    public void AFlagClearedElsewhereLeavesNoHolderBehind()
    {
        // Clearing the flag directly raises nothing and drops the menu's hold. The help's hold
        // therefore raises "Pause" a second time, and its release alone ends the pause.
        GamePause.Hold(PauseHolder.Menu);
        Settings.isPaused = false;
        GamePause.Hold(PauseHolder.Help);
        GamePause.Release(PauseHolder.Help);

        Assert.False(Settings.isPaused);
        Assert.Equal(["Pause True", "Pause True", "UnPause True"], raised);
    }
}
