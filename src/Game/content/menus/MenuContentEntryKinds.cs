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

    public static readonly IReadOnlySet<string> All = new HashSet<string> { Menu, Scene, Back, Instructions, Resume, LeaveMatch, Quit };

    /// <summary>Kinds that act on a running match, so they belong to the global menus only.</summary>
    public static readonly IReadOnlySet<string> MatchActions = new HashSet<string> { Resume, LeaveMatch };
}
