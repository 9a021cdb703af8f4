/*
 * Plays whole menus through MenuRig key presses and compares the names of the spoken clips with
 * the expected words, to fix where an entry's place ("two of six") is said and what the W key
 * reports. Press clears the record before each key, so its result holds what that key caused.
 * Numbers that depend on the settings menu's size are built with the menu's own number reader, so
 * adding a setting does not break these tests. The W tests create SpeechKeys on the rig before
 * they press the key.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Menus;

/// <summary>Each entry is followed by its place in the whole menu, and W says where the player is.</summary>
public sealed class MenuPlaceTests
{
    private const string MainMessage = "Up and Down arrows choose, Enter selects. Press I for help.";

    /// <summary>
    /// Needs a menu manager with its reader in place, so call it after the rig is built. A missing
    /// reader, number or clip ends the test with an exception.
    /// </summary>
    private static string[] Words(MenuRig rig, int n) => rig.Manager.numberReader!.GetNumberAudio(n)!.Select(c => c!.Name).ToArray();

    /// <summary>Game menu, then Settings, then Page Down: the first entry of the second page is chosen.</summary>
    private static void ToSettingsPageTwo(MenuRig rig)
    {
        rig.Settle();
        rig.Press(Key.S);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal("Settings", MenuHeader.Instance!.textObj!.Text);
        rig.Press(Key.PageDown);
        // The index counts through the whole menu, not the page: with six entries a page, the
        // first page holds 0 to 5.
        Assert.Equal(6, SelectionManager.CurButtonIndex);
    }

    [Fact]
    public void ByDefaultEachEntryIsFollowedByItsPlaceAndWithTheSettingOffByItsNameAlone()
    {
        // Read before the rig is built, because its constructor overwrites this setting with
        // sayPlace.
        Assert.True(Settings.sayMenuPlace);
        using var rig = new MenuRig(sayPlace: true);
        // Settle would empty Spoken, and the opening lines are what is compared next.
        rig.StepUntilQuiet();

        Assert.Equal(["Main menu", MainMessage, "Play", "one", "of", "six"], rig.Spoken);
        Assert.Equal(["Instructions", "two", "of", "six"], rig.Press(Key.Down));
        Assert.Equal(["Quit", "six", "of", "six"], rig.Press(Key.End));

        Settings.sayMenuPlace = false;
        Assert.Equal(["Play"], rig.Press(Key.Home));
    }

    [Fact]
    public void OnALaterPageThePlaceIsInTheWholeMenuAfterThePageAndASettingsNameAndValueBeforeItsDescription()
    {
        using var rig = new MenuRig(sayPlace: true);
        rig.Settle();
        rig.Press(Key.S);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        var pages = SelectionManager.TotalPage;
        // ToSettingsPageTwo presses these same keys but drops what Page Down said, which is the
        // subject here.
        var said = rig.Press(Key.PageDown);

        var entry = (SettingElement)rig.Pool.elements![6];
        var place = Words(rig, 7).Append("of").Concat(Words(rig, rig.Pool.Count)).ToArray();
        var page = new[] { "Page" }.Concat(Words(rig, 2)).Append("of").Concat(Words(rig, pages));
        // The entry's name divides the speech: all before it must be the page announcement, all
        // after it belongs to the entry.
        var at = said.IndexOf(entry.originText);
        Assert.Equal(page, said.Take(at));
        var placeAt = SpokenLines.IndexOf(said, place);
        // At least one clip, the value, must stand between the name and the place.
        Assert.True(placeAt > at + 1, $"the place after the name and value in [{string.Join(" | ", said)}]");
        // Together with the next check, this makes the description a single clip that directly
        // follows the place and ends the speech.
        Assert.Equal(entry.descText, said[placeAt + place.Length]);
        Assert.Equal(entry.descText, said[^1]);
    }


    [Fact]
    public void WSaysTheMenuTheEntryItsPlaceAndThePageWhateverThePlaceSetting()
    {
        // The rig turns the place setting off by default, so a place heard after W does not come
        // from it.
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        rig.Press(Key.Down);

        Assert.Equal(["Main menu", "Instructions", "two", "of", "six"], rig.Press(Key.W));
        Assert.Equal("Instructions", rig.Selected);

        ToSettingsPageTwo(rig);
        var entry = (SettingElement)rig.Pool.elements![6];
        var said = rig.Press(Key.W);
        var placeAndPage = Words(rig, 7).Append("of").Concat(Words(rig, rig.Pool.Count))
            .Append("Page").Concat(Words(rig, 2)).Append("of").Concat(Words(rig, SelectionManager.TotalPage)).ToArray();
        Assert.Equal(["Settings", entry.originText], said.Take(2));
        // Between the name and the place, the value alone.
        Assert.Equal(said.Count - placeAndPage.Length, SpokenLines.IndexOf(said, placeAndPage));
        // Taking off the menu and entry names in front and the place and page behind leaves the
        // value, which may take one to three clips.
        Assert.InRange(said.Count - placeAndPage.Length - 2, 1, 3);
        Assert.DoesNotContain(entry.descText, said);
        Assert.Contains(rig.Core.LogLines, l => l.Contains("Where: menu 'Settings', entry 7 of"));
    }

    [Fact]
    public void WOnAHeaderButtonSaysTheMenuAndThatButton()
    {
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        // What Up says on reaching the header becomes the expected text for W, so the button's
        // name is not fixed here.
        var button = rig.Press(Key.Up);
        Assert.NotEmpty(button);

        Assert.Equal(new[] { "Main menu" }.Concat(button), rig.Press(Key.W));
    }
}
