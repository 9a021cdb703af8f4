namespace Pellworth.Game.MenuSystem;

/// <summary>A condition a <see cref="ConditionalLoader"/> tests when activated.</summary>
public interface IMenuConditions
{
    bool GetCondition();
}
