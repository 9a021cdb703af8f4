namespace Pellworth.Game.MenuSystem;

/// <summary>Opens a menu of choices (players, rounds), trimmed to its first <see cref="numOptions"/> entries when bound to load first.</summary>
public sealed class GameOptionLoader : MenuLoader
{
    public int numOptions;

    /// <summary>On menu <see cref="MenuLoader.menuID"/>, only the first <see cref="numOptions"/> entries show; for <see cref="MenuLoader.BeforeLoadMenu"/>.</summary>
    public void ChangeMenuElements() => MenuDatabase.GetMenu(menuID)?.ActivateOptionsOnly(numOptions, false);
}
