namespace Pellworth.Game.Content;

/// <summary>The menu types a menu file may use: the games-service menus, which build or fill their entries themselves.</summary>
public static class MenuContentTypes
{
    public const string SignIn = "signIn";
    public const string SignInFailed = "signInFailed";
    public const string Achievements = "achievements";
    public const string Leaderboard = "leaderboard";

    public static readonly IReadOnlySet<string> All = new HashSet<string> { SignIn, SignInFailed, Achievements, Leaderboard };

    /// <summary>Types whose entries come from the games service when the menu opens.</summary>
    public static readonly IReadOnlySet<string> BuildTheirEntries = new HashSet<string> { Achievements, Leaderboard };
}
