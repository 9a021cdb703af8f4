using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tests.Menus;

public sealed class LoaderTests
{
    // Two of the shipped regular menus: main 0, play 1, and a third to go to.
    private const int Play = 1, About = 2;

    [Theory]
    [InlineData(GameModes.Career, false, SceneNames.Cricket, -1)]
    [InlineData(GameModes.Career, true, SceneNames.Menu, About)]
    [InlineData(GameModes.Challenge, false, SceneNames.Menu, Play)]
    [InlineData(GameModes.Practice, true, SceneNames.Cricket, -1)]
    public void ThePlayerCountLeadsToTheControlsWithAMotionControllerToTheRoundsInAChallengeElseToTheMatch(
        string mode, bool gyroscope, string scene, int menu)
    {
        using var rig = Rig(gyroscope);
        var selector = Entry<CricketPlayerSelector>(rig);
        (selector.optionMenuID, selector.overMenuID) = (About, Play);
        selector.triggerEvent += () => { GameOptionEvent.SetGameMode(mode); GameOptionEvent.SetNumPlayer(3); };

        selector.DoubleClick();
        Settle(rig);

        Assert.Equal(scene, rig.Runtime.ActiveScene);
        if (menu >= 0)
            Assert.Equal(menu, SelectionManager.CurMenuId);
        Assert.Equal((mode, 3), (Settings.gameOption.gameMode, Settings.gameOption.numPlayer));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, Play)]
    [InlineData(true, false, About)]
    public void ANewGameOffersTheTutorialFirstThenTheSavedCareerThenItsOwnMenu(bool playedTutorial, bool saved, int opened)
    {
        using var rig = Rig(false);
        Settings.playedTutorial = playedTutorial;
        var loader = Entry<StartNewGameLoader>(rig);
        (loader.tutorialMenuID, loader.nextMenuID, loader.menuID) = (0, Play, About);
        loader.saveFileChecker = rig.Runtime.CreateObject("Checker").AddComponent<MenuContinueChecker>();
        if (saved)
            File.WriteAllText(rig.Core.Folders.DataFile(loader.saveFileChecker.saveFileName), Tests.Career.SavedCareers.Json());

        loader.DoubleClick();
        rig.Settle();

        Assert.Equal(opened, SelectionManager.CurMenuId);
    }

    [Fact]
    public void ALinkEntryHandsItsAddressToTheDevice()
    {
        using var rig = Rig(false);
        var link = Entry<ExternalAppOpener>(rig);
        link.pcURL = "https://example.org/pellworth";

        link.DoubleClick();

        Assert.Equal(["https://example.org/pellworth"], rig.Device.Opened);
    }

    private static MenuRig Rig(bool gyroscope)
    {
        var rig = new MenuRig(beforeStart: core => core.Runtime.Services.Set<IMotionSensor>(new Sensor(gyroscope)));
        rig.Settle();
        return rig;
    }

    private static T Entry<T>(MenuRig rig) where T : Element, new() => rig.Runtime.CreateObject(typeof(T).Name).AddComponent<T>();

    private static void Settle(MenuRig rig)
    {
        rig.StepSeconds(1);
        rig.Core.Host.StepUntil(() => !rig.Manager.isLoading, 10);
    }

    private sealed class Sensor(bool gyroscope) : IMotionSensor
    {
        public bool HasGyroscope => gyroscope;
        public void Enable() { }
        public System.Numerics.Quaternion Attitude => System.Numerics.Quaternion.Identity;
        public System.Numerics.Vector3 UserAcceleration => default;
    }
}
