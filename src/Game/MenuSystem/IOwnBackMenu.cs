namespace Pellworth.Game.MenuSystem;

/// <summary>A menu whose back, as asked by the player, is one of its own entries rather than a step up the history.</summary>
public interface IOwnBackMenu
{
    void OnBack();
}
