/*
 * Checks the menu that lists SpeechHistory. The history is kept oldest first and the menu shows it
 * reversed, so the tests compare one with the other turned round. The rule they return to is that
 * reading the list, or repeating with R, adds no message, while moving through the game menu does.
 * ReachTheEntry walks to the entry by key, and OpenFromTheMenus also opens it.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tests.Menus;

public sealed class SpeechHistoryMenuTests
{
    private const string Name = "What was said";
    private const string Message = "The last things the game said, newest first.";
    private const string NothingSaid = "Nothing has been said yet.";

    [Fact]
    public void It_lists_the_last_fifty_messages_newest_first_in_pages_and_reading_them_adds_nothing()
    {
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        // Forgets what the menu said while starting, so that the count begins with Message 1.
        SpeechHistory.Clear();
        for (var i = 1; i <= 55; i++)
        {
            rig.Voice.EnqueueAudio(Line($"Message {i}."));
            rig.StepUntilQuiet();
        }

        var opening = OpenFromTheMenus(rig);

        // The name comes twice: first as the menu's title, then as its top line, because selecting
        // the entry was the last thing said before it opened.
        Assert.Equal([Name, Message, "Page", "one", "of", "nine", Name], opening);
        // Three lines from the way here and messages 55 down to 9 make 3 + 47 = 50, so messages 1
        // to 8 have dropped out.
        var listed = new[] { Name, "Settings", "Game menu. Instructions" }.Concat(Enumerable.Range(9, 47).Reverse().Select(i => $"Message {i}.")).ToArray();
        Assert.Equal(listed, rig.Entries);
        Assert.Equal(listed.Reverse(), SpeechHistory.Messages.Select(m => m.Text));
        Assert.Equal("Page 1/9", MenuFooter.Instance!.footerText!.Text);

        Assert.Equal(["Settings"], rig.Press(Key.Down));
        Assert.Equal(["Page", "nine", "of", "nine", "Message 9."], rig.Press(Key.End));
        Assert.Equal(["Page", "nine", "of", "nine", "Message 9."], rig.Press(Key.R));
        Assert.Equal(["Message 9."], rig.Press(Key.Return));
        // Fifty lines in nine pages are six to a page, with two on the last. PageUp goes to the
        // first line of page eight, the 43rd of the list, which is Message 16.
        Assert.Equal(["Page", "eight", "of", "nine", "Message 16."], rig.Press(Key.PageUp));

        Assert.Equal(listed.Reverse(), SpeechHistory.Messages.Select(m => m.Text));
        Assert.Equal(listed, rig.Entries);
    }

    [Fact]
    public void Escape_goes_back_to_the_game_menu_which_is_kept_again_and_a_second_visit_lists_the_first()
    {
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        OpenFromTheMenus(rig);
        var listed = rig.Entries;
        rig.Press(Key.Down);

        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.Escape));
        Assert.True(MenuManager.globalMenu);
        Assert.Equal("Game menu. Instructions", SpeechHistory.Last!.Text);
        // The Down pressed inside the list left no trace: only the return to the game menu lies on
        // top of the lines seen before.
        Assert.Equal(["Game menu. Instructions", .. listed], SpeechHistory.Messages.Reverse().Select(m => m.Text).Take(listed.Length + 1));
        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.R));

        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        // The R pressed in the game menu is missing here too; only the return, the two moves down
        // and the old lines are listed.
        Assert.Equal([Name, "Settings", "Game menu. Instructions", .. listed], rig.Entries);

        rig.Press(Key.Escape);
        rig.Press(Key.Escape);
        Assert.False(MenuManager.globalMenu);
        Assert.Equal(["Main menu", "Up and Down arrows choose, Enter selects. Press I for help.", "Play"], rig.Press(Key.R));
    }

    [Fact]
    public void An_empty_history_says_so_and_its_line_goes_back()
    {
        using var rig = new MenuRig();
        rig.Settle();
        ReachTheEntry(rig);
        // Cleared only after the entry is reached, as the walk there is itself recorded.
        SpeechHistory.Clear();

        Assert.Equal([Name, NothingSaid], rig.Press(Key.Return));
        Assert.Equal([NothingSaid], rig.Entries);
        Assert.Empty(SpeechHistory.Messages);

        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.Return));
        Assert.Equal("Game menu. Instructions", Assert.Single(SpeechHistory.Messages).Text);
    }

    [Fact]
    public void From_a_match_it_lists_what_the_match_said_and_Escape_twice_gives_the_match_back()
    {
        using var rig = MenuRig.InPractice();
        rig.StepSeconds(3);

        ReachTheEntry(rig);
        rig.Press(Key.Return);

        Assert.Equal(SpeechHistory.Messages.Reverse().Select(m => m.Text), rig.Entries);
        // At least one message came from a source other than the menu's voice, so the match's own
        // speech is in the list.
        Assert.Contains(SpeechHistory.Messages, m => m.Source != rig.Voice);
        Assert.Equal(["Game menu", "Resume"], rig.Press(Key.Escape));
        rig.Press(Key.Escape);
        Assert.False(Settings.isPaused);
        Assert.False(rig.Pool.IsActive);
    }

    /// <summary>S, then Down to What was said and Return; what the opening said.</summary>
    private static List<string> OpenFromTheMenus(MenuRig rig)
    {
        ReachTheEntry(rig);
        return rig.Press(Key.Return);
    }

    /// <summary>S, then Down until What was said is reached, right after Settings.</summary>
    private static void ReachTheEntry(MenuRig rig)
    {
        rig.Press(Key.S);
        // The number of presses depends on where the menu was opened, as it starts on Instructions
        // in the menus and on Resume in a match. The bound of six makes a missing Settings fail at
        // the assert below instead of looping for ever.
        for (var i = 0; i < 6 && rig.Selected != "Settings"; i++)
            rig.Press(Key.Down);
        Assert.Equal([Name], rig.Press(Key.Down));
    }

    /// <summary>
    /// 220 silent samples at 22050 Hz last about 10 ms, so dozens of messages pass quickly.
    /// </summary>
    private static AudioClip Line(string text) => new(text, new float[220], 22050, 1) { SpokenText = text };
}
