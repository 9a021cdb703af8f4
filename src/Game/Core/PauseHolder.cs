namespace Pellworth.Game.Core;

/// <summary>What holds the game paused; several may at once.</summary>
[Flags]
public enum PauseHolder
{
    None = 0,

    /// <summary>A global menu (the game menu and its sub-menus) is open.</summary>
    Menu = 1,

    /// <summary>The spoken help speaks in a match.</summary>
    Help = 2,
}
