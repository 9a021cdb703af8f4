namespace Pellworth.Game.Match;

/// <summary>Where a game mode is in its rhythm of asking, bowling and reading out.</summary>
public enum GameState
{
    Intro = 0,

    /// <summary>Waiting for the one-second hold that calls for the next ball.</summary>
    WaitAction = 1,

    /// <summary>A ball is on its way or its outcome is being handled.</summary>
    Play = 2,

    Result = 3,
    Finish = 4,
}
