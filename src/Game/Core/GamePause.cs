namespace Pellworth.Game.Core;

/// <summary>
/// The game's pause, held by the open global menu and by the spoken help in a match. <see cref="Settings.isPaused"/>
/// is true while anything holds it: "Pause" is raised when the first holder takes it (after the flag is set), and
/// "UnPause" when the last lets go (before the flag is cleared). With the flag clear nothing holds it, so a flag
/// cleared elsewhere leaves no stale holder.
/// </summary>
public static class GamePause
{
    private static PauseHolder holders;

    public static void Hold(PauseHolder holder)
    {
        var wasPaused = Settings.isPaused;
        holders = (wasPaused ? holders : PauseHolder.None) | holder;
        Settings.isPaused = true;
        if (!wasPaused)
            EventManager.TriggerEvent(GlobalEventNames.Pause);
    }

    public static void Release(PauseHolder holder)
    {
        if (!Settings.isPaused)
        {
            holders = PauseHolder.None;
            return;
        }
        if ((holders & holder) == PauseHolder.None)
            return;
        holders &= ~holder;
        if (holders == PauseHolder.None)
            Resume();
    }

    /// <summary>Lets go whatever holds the pause: the flag is cleared first, then "UnPause" is raised.</summary>
    public static void ReleaseAll()
    {
        holders = PauseHolder.None;
        Settings.isPaused = false;
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
    }

    private static void Resume()
    {
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
        Settings.isPaused = false;
    }
}
