/*
 * Checks where Back and the return from a match lead, and how long or empty menus behave. Most
 * tests build a small menu tree with the TestTrees helpers and hand it to the rig, so a menu's id
 * is its place in the tree, starting at 0. Keys walk forward through the tree to fill the history,
 * then Escape unwinds it. IgnoreBack marks a menu that Back skips, IgnoreBackGame one that the
 * return from a match skips.
 */
using Pellworth.Engine;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using static Pellworth.Game.Tests.Menus.TestTrees;

namespace Pellworth.Game.Tests.Menus;

public sealed class MenuHistoryTests
{
    private const string MainMessage = "Up and Down arrows choose, Enter selects. Press I for help.";

    [Fact]
    public void BackPassesOverAMenuMarkedToBeIgnored()
    {
        // Menu A has two ways to B, so that coming back to the second proves the entry is
        // remembered and not just the menu.
        var tree = With(
            Menu("a", "Menu A", Opens("To B", "b"), Opens("Also to B", "b")),
            Menu("b", "Menu B", Opens("To C", "c")) with { IgnoreBack = true },
            Menu("c", "Menu C", Numbered(1)));
        using var rig = new MenuRig(tree: tree);
        rig.Settle();
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        rig.Press(Key.Return);

        // From C, B is passed over and A comes up at once, at the entry it was left by.
        Assert.Equal(["Menu A", "Also to B"], rig.Press(Key.Escape));
        // Id 1 is Menu B, the second in the tree.
        Assert.Contains(rig.Core.LogLines, l => l == "Ignored back on id: 1");
    }

    [Fact]
    public void ReturningFromAMatchUnwindsPastMenusMarkedForIt()
    {
        var tree = With(
            Menu("a", "Menu A", Opens("To B", "b")),
            Menu("b", "Menu B", Practice()) with { IgnoreBackGame = true });
        using var rig = new MenuRig(tree: tree);
        // An empty scene takes the place of the match: the test needs one to go to and return
        // from, not a game in it.
        rig.Runtime.RegisterScene(SceneNames.Cricket, _ => { });
        rig.Settle();
        rig.Press(Key.Return);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);

        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        rig.StepUntilQuiet();

        // The match was started from B, id 1, which is marked; the return ends at A, id 0, on the
        // entry that led to B.
        Assert.Equal(0, SelectionManager.CurMenuId);
        Assert.Equal("To B", rig.Selected);
    }

    [Theory]
    [InlineData("Practice")]
    [InlineData("Career")]
    public void AfterAMatchStartedStraightFromTheCommandLineBackLeadsToTheStartMenu(string mode)
    {
        // No menu was opened before this match, so there is no history of entries to return by.
        using var rig = new MenuRig(mode: mode);
        rig.StepSeconds(0.5);
        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        rig.Settle();
        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);

        // Goes in and out of two different menus to show that the history works normally again
        // after such a start.
        rig.Press(Key.Return);
        Assert.Equal("Play", MenuHeader.Instance.textObj.Text);
        Assert.Equal(["Main menu", MainMessage, "Play"], rig.Press(Key.Escape));

        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal(["Main menu", MainMessage, "About"], rig.Press(Key.Backspace));
        // The start menu is the bottom: Back there only says so.
        Assert.Equal([MenuManager.AtFirstMenu], rig.Press(Key.Escape));
    }

    [Fact]
    public void AMenuItsFiltersLeaveEmptySaysSoOverNoLinesAndGoesBack()
    {
        // There is no save in this test, so the filter takes out the menu's single entry and
        // leaves it empty.
        var waitsForASave = new MenuEntryContent { Kind = MenuContentEntryKinds.Scene, Text = "Continue", Scene = "Cricket", GameMode = "Continue", OnlyWithSave = true };
        var tree = With(Menu("a", "Menu A", Opens("To B", "b")), Menu("b", "Menu B", waitsForASave));
        using var rig = new MenuRig(tree: tree);
        rig.Settle();
        var lines = rig.Pool.buttons.Cast<MenuListButton>();

        // Held and released by hand, then stepped until exactly two lines are spoken, to look at
        // the empty menu before it goes back by itself.
        rig.Core.Host.Input.Hold(Key.Return);
        rig.Step(50);
        rig.Core.Host.Input.Release(Key.Return);
        rig.Core.Host.StepUntil(() => rig.Spoken.Count == 2, 5);
        Assert.Equal(["Menu B", "Nothing here to choose; going back."], rig.Spoken);
        Assert.Equal("Menu B", MenuHeader.Instance!.textObj!.Text);
        // The lines of Menu A must be hidden too, or they would stay on screen under B's heading.
        Assert.DoesNotContain(lines, b => b.SceneObject.ActiveInHierarchy);

        rig.StepUntilQuiet();
        Assert.Equal(["Menu B", "Nothing here to choose; going back.", "Menu A", "To B"], rig.Spoken);
        // Back in A just one line is drawn, with A's own text.
        Assert.Equal(["To B"], lines.Where(b => b.look!.ActiveInHierarchy).Select(b => b.elementText!.Text));
        // The empty menu has left nothing in the history: A is again the bottom.
        Assert.Equal([MenuManager.AtFirstMenu], rig.Press(Key.Escape));
    }

    [Fact]
    public void ReturningFromAMatchLandsOnTheMenuBeforeTheMarkedOnesNotTheOneBeforeThat()
    {
        // Ids run A 0, B 1, C 2, D 3. C and D are marked, so the return from D's match must stop
        // at B.
        var tree = With(
            Menu("a", "Menu A", Opens("To B", "b")),
            Menu("b", "Menu B", Numbered(1)[0], Opens("To C", "c")),
            Menu("c", "Menu C", Opens("To D", "d")) with { IgnoreBackGame = true },
            Menu("d", "Menu D", Practice()) with { IgnoreBackGame = true });
        using var rig = new MenuRig(tree: tree);
        rig.Runtime.RegisterScene(SceneNames.Cricket, _ => { });
        rig.Settle();
        rig.Press(Key.Return);
        // B starts with a plain entry, so this Down is needed to reach To C. It also makes the
        // remembered entry differ from the first.
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        rig.Press(Key.Return);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);

        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        rig.StepUntilQuiet();

        // Stopping at 1 and not 0 shows that the unwinding takes off the marked menus and no more.
        Assert.Equal((1, "To C"), (SelectionManager.CurMenuId, rig.Selected));
        // A is still in the history below B, so one Escape reaches it.
        Assert.Equal(["Menu A", "To B"], rig.Press(Key.Escape));
    }

    [Fact]
    public void PageKeysJumpAPageAnnouncingItAndStopAtTheEndsWithTheEndSounds()
    {
        // Fourteen entries at six a page make three pages of 6, 6 and 2.
        using var rig = new MenuRig(tree: With(Menu("long", "Long menu", Numbered(14))));
        rig.Settle();
        rig.Press(Key.Down);
        rig.Press(Key.Down);

        // From index 2 the jump goes to index 6, the first line of the next page, and not to the
        // same line of it.
        Assert.Equal(["Page", "two", "of", "three", "Entry 7"], rig.Press(Key.PageDown));
        Assert.Equal("Page 2/3", MenuFooter.Instance!.footerText!.Text);
        // Entry 6 starts a group of six: its move sounds at the pitch of entry 0.
        Assert.Equal(1.35f - 0.35f / 6, Assert.Single(rig.Played).Pitch, 4);

        // To page three, which starts at index 12, Entry 13. The next press has no page to go to:
        // it speaks nothing, sounds the end and keeps the selection.
        rig.Press(Key.PageDown);
        Assert.Empty(rig.Press(Key.PageDown));
        Assert.Equal("list_end_bottom", Assert.Single(rig.Played).Name);
        Assert.Equal("Entry 13", rig.Selected);

        rig.Press(Key.Home);
        // Home has already reached the first page, so Page Up has nowhere to go.
        Assert.Empty(rig.Press(Key.PageUp));
        Assert.Equal("list_end_top", Assert.Single(rig.Played).Name);
    }

    /// <summary>
    /// Index 6 of seven entries is alone on page two, so the page is announced. Index 5 of six is
    /// the last line of a single page, so it is not.
    /// </summary>
    [Theory]
    [InlineData(7, 6, new[] { "Seven", "Page", "two", "of", "two", "Entry 7" }, "Page 2/2")]
    [InlineData(6, 5, new[] { "Seven", "Entry 6" }, "Page 1/1")]
    public void AMenuLoadedAtAnEntryAnnouncesItsPageOnlyWhenItHasMoreThanOne(int entries, int index, string[] spoken, string footer)
    {
        using var rig = new MenuRig(tree: With(Menu("m", "Seven", Numbered(entries))));
        rig.Settle();

        // Loads by id and entry index, both counted from 0, past the keys and their page turns.
        rig.Manager.LoadMenu(0, index);
        rig.StepUntilQuiet();

        Assert.Equal(spoken, rig.Spoken);
        Assert.Equal(footer, MenuFooter.Instance!.footerText!.Text);
        var shown = rig.Pool.buttons.Cast<MenuListButton>().Where(b => b.look!.ActiveInHierarchy).Select(b => b.elementText!.Text);
        // Lines left over from a fuller page must not be drawn: page two of seven shows one line,
        // a page of six all of them.
        Assert.Equal(entries == 7 ? ["Entry 7"] : Enumerable.Range(1, 6).Select(i => $"Entry {i}"), shown);
    }
}
