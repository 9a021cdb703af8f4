namespace Pellworth.Game.Content.Menus;

/// <summary>
/// The menu types a menu file may use: the games-service menus, which build or fill their entries themselves, and
/// the history of what was said, a global menu whose authored entries stand in while nothing has been said, and the
/// question before a saved career is replaced.
/// </summary>
public static class MenuContentTypes
{
    public const string SignIn = "signIn";
    public const string SignInFailed = "signInFailed";
    public const string Achievements = "achievements";
    public const string Leaderboard = "leaderboard";
    public const string SpeechHistory = "speechHistory";

    /// <summary>Asks before a new career replaces the saved one, saying first what is saved.</summary>
    public const string SavedCareer = "savedCareer";

    /// <summary>The player's keys: an entry per action, then "Reset keys", then the authored entries.</summary>
    public const string Keys = "keys";

    public static readonly IReadOnlySet<string> All = new HashSet<string> { SignIn, SignInFailed, Achievements, Leaderboard, SpeechHistory, SavedCareer, Keys };

    /// <summary>Types whose entries come from the games service when the menu opens.</summary>
    public static readonly IReadOnlySet<string> BuildTheirEntries = new HashSet<string> { Achievements, Leaderboard };

    /// <summary>Types that belong to the global menus; the others to the regular menus.</summary>
    public static readonly IReadOnlySet<string> Global = new HashSet<string> { SpeechHistory, Keys };
}
