namespace Pellworth.Game.Core;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>The start-up logo; creates the managers that live for the whole run.</summary>
    public const string Startup = "Startup";

    public const string Title = "Title";
    public const string Menu = "Menu";
    public const string Cricket = "Cricket";
    public const string Tutorial = "Tutorial";
    public const string About = "AboutScene";
}
