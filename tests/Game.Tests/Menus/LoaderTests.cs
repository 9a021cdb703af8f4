/*
 * Checks two entry components by activating them directly, without a menu around them.
 * StartNewGameLoader is given three menu ids and must open one of them according to the tutorial
 * flag and the saved career; ExternalAppOpener must pass its address to the device, which records
 * it.
 */
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tests.Menus;

public sealed class LoaderTests
{
    // Two of the shipped regular menus: main 0, play 1, and a third to go to.
    private const int Play = 1, About = 2;

    /// <summary>
    /// The tutorial flag is asked first: false opens 0. With it true, a save opens 1 and no save
    /// opens 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, Play)]
    [InlineData(true, false, About)]
    public void ANewGameOffersTheTutorialFirstThenTheSavedCareerThenItsOwnMenu(bool playedTutorial, bool saved, int opened)
    {
        using var rig = Rig();
        Settings.playedTutorial = playedTutorial;
        var loader = Entry<StartNewGameLoader>(rig);
        (loader.tutorialMenuID, loader.nextMenuID, loader.menuID) = (0, Play, About);
        loader.saveFileChecker = rig.Runtime.CreateObject("Checker").AddComponent<MenuContinueChecker>();
        // The file goes where the checker looks for it, under the checker's own file name, and
        // before the entry is activated.
        if (saved)
            File.WriteAllText(rig.Core.Folders.DataFile(loader.saveFileChecker.saveFileName), Tests.Career.SavedCareers.Json());

        loader.DoubleClick();
        rig.Settle();

        Assert.Equal(opened, SelectionManager.CurMenuId);
    }

    [Fact]
    public void ALinkEntryHandsItsAddressToTheDevice()
    {
        using var rig = Rig();
        var link = Entry<ExternalAppOpener>(rig);
        link.pcURL = "https://example.org/pellworth";

        // A double click is how an entry is activated, so no selection or key is needed.
        link.DoubleClick();

        Assert.Equal(["https://example.org/pellworth"], rig.Device.Opened);
    }

    private static MenuRig Rig()
    {
        var rig = new MenuRig();
        rig.Settle();
        return rig;
    }

    /// <summary>
    /// Puts the component on an object of its own, outside the pool, so the menus do not lay it out
    /// or fill its fields.
    /// </summary>
    private static T Entry<T>(MenuRig rig) where T : Element, new() => rig.Runtime.CreateObject(typeof(T).Name).AddComponent<T>();
}
