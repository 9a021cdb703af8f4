using Pellworth.Engine;
using Pellworth.Game.Career;

namespace Pellworth.Game.MenuSystem;

/// <summary>Hides the entries that continue the saved career while there is no save that loads; runs from the menu's load.</summary>
public sealed class MenuContinueChecker : Behaviour
{
    public Menu? menu;
    public string saveFileName = CricketSaveLoadManager.DefaultFileName;

    /// <summary>Positions, in the full list, of the entries that need the save.</summary>
    public List<int> withSave = new();

    /// <summary>Whether the data folder holds a save that loads; one that does not is set aside, so it is never offered.</summary>
    public bool CheckSaveFile() =>
        Runtime.Services.Find<IFileLocations>() is { } files && CricketSaveLoadManager.CanContinue(files.DataFolder, saveFileName);

    public void CheckContinue()
    {
        if (menu is null)
            return;
        menu.StartDeactivate();
        if (!CheckSaveFile())
        {
            foreach (var index in withSave)
                menu.DeactivateOption(index);
        }
        menu.Apply();
    }
}
