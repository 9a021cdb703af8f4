/*
 * Checks that putting a new runtime in use clears the static state an earlier run left behind. The
 * test fills singletons, settings, menu and service flags, captions and speech history, then swaps
 * the runtime and expects their starting values.
 */
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

public sealed class RunStateTests
{
    [Fact]
    public void ANewRuntimeStartsTheRunAsTheProgramDoes()
    {
        var earlier = new TestHost();
        GameRuntime.Use(earlier.Runtime);
        earlier.Runtime.CreateObject("Controller").AddComponent<CricketManager>();
        earlier.Runtime.CreateObject("EventManager").AddComponent<EventManager>();
        // These values all differ from the starting ones, since a field left at its default would
        // pass even if it were not reset.
        Settings.musicVolume = 0.1f;
        SettingsManager.settings.musicVolume = 0.1f;
        CricketSettings.ballSpeedFactor = 0.7f;
        MenuManager.globalMenu = true;
        GooglePlayInit.hasLoggedIn = true;
        GooglePlayAchievements.point6Count = 2;
        Captions.Show("Ball from the left", 1);
        SpeechHistory.Add(new SpokenMessage());

        // No reset is called here: changing the runtime has to be enough.
        GameRuntime.Use(new TestHost().Runtime);

        Assert.Null(CricketManager.instance);
        Assert.Null(EventManager.Instance);
        Assert.Equal((0.8f, 0.8f, 1f), (Settings.musicVolume, SettingsManager.settings.musicVolume, CricketSettings.ballSpeedFactor));
        Assert.Equal((false, false, 0), (MenuManager.globalMenu, GooglePlayInit.hasLoggedIn, GooglePlayAchievements.point6Count));
        Assert.Equal("", Captions.Text);
        Assert.Empty(SpeechHistory.Messages);
    }
}
