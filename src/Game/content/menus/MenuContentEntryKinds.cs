namespace Pellworth.Game.Content;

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

    /// <summary>Opens a global menu (such as the settings) from a regular menu.</summary>
    public const string GlobalMenu = "globalMenu";

    /// <summary>Shows and changes one setting with Left and Right.</summary>
    public const string Setting = "setting";

    /// <summary>Opens an https link in the browser.</summary>
    public const string Link = "link";

    public static readonly IReadOnlySet<string> All = new HashSet<string> { Menu, Scene, Back, Instructions, Resume, LeaveMatch, Quit, GlobalMenu, Setting, Link };

    /// <summary>Kinds that act on a running match, so they belong to the global menus only.</summary>
    public static readonly IReadOnlySet<string> MatchActions = new HashSet<string> { Resume, LeaveMatch };
}
