/*
 * Runs the credits twice over. One test goes through the real menus: it loads About, picks its
 * first entry, lets the scroll finish while the lines are spoken, then leaves by Escape. The other
 * puts a bare PanelScroller on an object and drives it by pointer, to check its states and
 * positions against the clock.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Menus;

public sealed class CreditsTests
{
    [Fact]
    public void CreditsFromTheAboutMenuAreReadOutWhileTheyScrollWithTheMusicOnAndEscapeReturnsToTheirEntry()
    {
        using var rig = new MenuRig();
        rig.Settle();
        MenuManager.LoadMenu(rig.Runtime.FindObjectsOfType<Menu>().First(m => m.menuName == "About").id, true, false);
        rig.Settle();
        var music = MenuAmbienceManager.Instance!.audioSource!;

        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.About);
        var scroller = rig.Runtime.FindObjectOfType<PanelScroller>()!;
        // The test's voice lines last 0.02 s: the scroll then takes its shortest, one second.
        Assert.Equal(1, scroller.scrollDuration);
        // The speech has to end and the one-second scroll has to run out before the checks, which
        // expect all lines spoken and the position at 1.
        rig.StepUntilQuiet();
        rig.StepSeconds(1);

        Assert.Equal(AboutScene.Credits, rig.Spoken);
        Assert.Equal(1, scroller.position, 2);
        Assert.EndsWith(AboutScene.Credits[^1], scroller.panel!.Text);
        Assert.True(music.IsPlaying);
        rig.Press(Key.S);
        Assert.Equal(["Instructions", "Settings", "What was said", "Quit the game"], rig.Entries);
        // S opened the game menu over the credits, so this Escape only closes it; the next one
        // leaves the scene.
        rig.Press(Key.Escape);

        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        rig.Settle();
        Assert.Equal("Credits", rig.Selected);
    }

    [Fact]
    public void LetGoTheCreditsWaitTwoSecondsThenGlideAtOnePanelASecondToTheAutomaticPosition()
    {
        using var rig = new MenuRig();
        var scroller = rig.Runtime.CreateObject("Credits").AddComponent<PanelScroller>();
        scroller.scrollDuration = 10;
        rig.StepSeconds(1);
        Assert.Equal(ScrollState.Auto, scroller.currentState);
        Assert.Equal(0.1f, scroller.position, 2);

        var at = new System.Numerics.Vector2(640, 360);
        // Held for one step and then let go, which is enough to take the scroller out of Auto.
        rig.Core.Host.Input.SetPointer(at, isHeld: true);
        rig.Step();
        rig.Core.Host.Input.SetPointer(at, isHeld: false);
        rig.Step();
        Assert.Equal(ScrollState.Return, scroller.currentState);
        var left = scroller.position;
        // Just short of the two-second wait, so the position must be exactly where it was let go.
        rig.StepSeconds(1.9);
        Assert.Equal(left, scroller.position);

        // The automatic position is at about 0.3 by then and moves on 0.1 a second; the panel closes in at 1 a second.
        rig.StepSeconds(0.4);
        // The wait ends 0.1 s into these 0.4 s. The remaining 0.3 s covers the gap of about 0.2
        // panels at one panel a second, so the scroller has caught up with its timer.
        Assert.Equal(ScrollState.Auto, scroller.currentState);
        Assert.Equal(scroller.scrollTimer, scroller.position);
    }
}
