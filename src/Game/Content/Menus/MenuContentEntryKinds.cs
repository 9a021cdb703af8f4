namespace Pellworth.Game.Content.Menus;

/// <summary>The entry kinds a menu file may use.</summary>
public static class MenuContentEntryKinds
{
    public const string Menu = "menu";
    public const string Scene = "scene";
    public const string Back = "back";
    public const string Instructions = "instructions";
    public const string Resume = "resume";
    public const string LeaveMatch = "leaveMatch";
    public const string Quit = "quit";

    /// <summary>Shows and changes one setting with Left and Right.</summary>
    public const string Setting = "setting";

    /// <summary>Opens an https link in the browser.</summary>
    public const string Link = "link";

    /// <summary>Opens an achievements or leaderboard menu, refused while signed out of the games service.</summary>
    public const string GamesService = "gamesService";

    /// <summary>Opens a leaderboard menu at the board and time span the entry names.</summary>
    public const string Leaderboard = "leaderboard";

    /// <summary>Opens its "menu" (the side's size) for a new career, or first its "savedMenu" while a career is saved.</summary>
    public const string NewCareer = "newCareer";

    public const string PlayWithoutSignIn = "playWithoutSignIn";
    public const string RetrySignIn = "retrySignIn";

    public static readonly IReadOnlySet<string> All = new HashSet<string>
    {
        Menu, Scene, Back, Instructions, Resume, LeaveMatch, Quit, GamesService, Leaderboard, PlayWithoutSignIn, RetrySignIn, Setting, Link, NewCareer,
    };

    /// <summary>Kinds that open the menu named by their "menu".</summary>
    public static readonly IReadOnlySet<string> MenuOpeners = new HashSet<string> { Menu, GamesService, Leaderboard, NewCareer };

    /// <summary>Kinds that act on a running match, so they belong to the global menus only.</summary>
    public static readonly IReadOnlySet<string> MatchActions = new HashSet<string> { Resume, LeaveMatch };
}
