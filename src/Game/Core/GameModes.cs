namespace Pellworth.Game.Core;

/// <summary>The mode names <see cref="Settings.gameOption"/> records for the match controller.</summary>
public static class GameModes
{
    public const string Practice = "Practice";
    public const string Career = "Career";
    public const string Challenge = "Challenge";
    public const string Tutorial = "Tutorial";
    public const string Continue = "Continue";
}
