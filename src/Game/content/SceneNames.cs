namespace Pellworth.Game.Content;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Cricket = "Cricket";
}
