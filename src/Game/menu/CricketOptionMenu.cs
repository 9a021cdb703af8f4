namespace Pellworth.Game.MenuSystem;

/// <summary>The control-method menu; its name is set from its load, before the header is spoken.</summary>
public sealed class CricketOptionMenu : Menu
{
    public const string Title = "How do you want to hit the ball";

    public void UpdateName() => menuName = Title;
}
