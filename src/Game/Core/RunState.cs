namespace Pellworth.Game.Core;

/// <summary>
/// What the game keeps for the whole program run outside any scene: the settings, the managers kept across scenes,
/// the newest instance of each per-scene object and the run's flags. <see cref="Reset"/> puts all of it back as the
/// program starts; a new runtime starts with it (<see cref="GameRuntime.Use"/>), and so does every test.
/// </summary>
public static class RunState
{
    private static readonly HashSet<Action> Resets = new();

    /// <summary>Adds how to put back some state outside <see cref="Settings"/>; tracked once that state is first used.</summary>
    public static void Track(Action reset) => Resets.Add(reset);

    public static void Reset()
    {
        Settings.ResetToDefaults();
        SettingsManager.settings = new SerializedSettings();
        // A copy: a reset may touch a type for the first time, which then tracks its own.
        foreach (var reset in Resets.ToArray())
            reset();
    }
}
