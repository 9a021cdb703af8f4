namespace Pellworth.Game.Input;

/// <summary>Goes back as asked by the player; the menu manager implements it and is found at run time.</summary>
public interface IBackButtonHandler
{
    void OnBackButtonClick();
}
