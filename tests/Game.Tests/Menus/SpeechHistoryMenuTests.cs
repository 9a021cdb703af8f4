/*
 * Drives the spoken menu that lists what the game has said, from opening it to leaving it, through
 * a rig that presses keys and returns the words each press causes. Two records of speech matter:
 * SpeechHistory.Messages, oldest first, holds the game's messages, while SpeechHistory.Last also
 * takes in menu moves, which R then repeats. The history is static, so tests that need an exact
 * list clear it or compare against its current content.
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

    /// <summary>
    /// Of 55 messages, 6 to 55 remain. The expected stops fit six entries a page: eight full pages
    /// hold 48, and page nine holds Messages 7 and 6.
    /// </summary>
    [Fact]
    public void It_lists_the_last_fifty_messages_newest_first_in_pages_and_reading_them_adds_nothing()
    {
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        // Comes after Settle so that anything said at start-up does not take one of the fifty
        // places.
        SpeechHistory.Clear();
        for (var i = 1; i <= 55; i++)
        {
            rig.Voice.EnqueueAudio(Line($"Message {i}."));
            rig.StepUntilQuiet();
        }

        var opening = OpenFromTheMenus(rig);

        // The menu moves made to reach it are not kept: the list is the game's messages alone.
        Assert.Equal([Name, Message, "Page", "one", "of", "nine", "Message 55."], opening);
        var listed = Enumerable.Range(6, 50).Reverse().Select(i => $"Message {i}.").ToArray();
        Assert.Equal(listed, rig.Entries);
        Assert.Equal(listed.Reverse(), SpeechHistory.Messages.Select(m => m.Text));
        Assert.Equal("Page 1/9", MenuFooter.Instance!.footerText!.Text);

        // Page words are heard only when a key changes the page or R repeats such an announcement;
        // Down from 55 to 54 stays on page one.
        Assert.Equal(["Message 54."], rig.Press(Key.Down));
        Assert.Equal(["Page", "nine", "of", "nine", "Message 6."], rig.Press(Key.End));
        Assert.Equal(["Page", "nine", "of", "nine", "Message 6."], rig.Press(Key.R));
        Assert.Equal(["Message 6."], rig.Press(Key.Return));
        // PageUp lands on the top of page eight: entry 43 of the list, 55 - 42 = Message 13.
        Assert.Equal(["Page", "eight", "of", "nine", "Message 13."], rig.Press(Key.PageUp));

        Assert.Equal(listed.Reverse(), SpeechHistory.Messages.Select(m => m.Text));
        Assert.Equal(listed, rig.Entries);
    }

    [Fact]
    public void Escape_goes_back_to_the_game_menu_which_is_kept_again_and_a_second_visit_lists_the_first()
    {
        using var rig = new MenuRig();
        rig.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Settle();
        rig.Voice.EnqueueAudio(Line("A notice."));
        rig.StepUntilQuiet();
        OpenFromTheMenus(rig);
        var listed = rig.Entries;
        Assert.Equal(["A notice."], listed);
        rig.Press(Key.Down);

        // Escape lands on the menu's first entry, not on the one that was left, so two Downs are
        // needed below to pass Settings and reach the list again.
        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.Escape));
        Assert.True(MenuManager.globalMenu);
        // R says the menu move again; the history does not keep it.
        Assert.Equal("Game menu. Instructions", SpeechHistory.Last!.Text);
        Assert.Equal(listed, SpeechHistory.Messages.Reverse().Select(m => m.Text));
        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.R));

        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal(listed, rig.Entries);

        // The first Escape leaves the list and the second closes the game menu, after which R
        // repeats the main menu's full announcement.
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
        // Cleared only once the entry is selected, so nothing said on the way can fill the list
        // before Return opens it.
        SpeechHistory.Clear();

        Assert.Equal([Name, NothingSaid], rig.Press(Key.Return));
        Assert.Equal([NothingSaid], rig.Entries);
        Assert.Empty(SpeechHistory.Messages);

        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.Return));
        Assert.Empty(SpeechHistory.Messages);
        Assert.Equal("Game menu. Instructions", SpeechHistory.Last!.Text);
    }

    [Fact]
    public void From_a_match_it_lists_what_the_match_said_and_Escape_twice_gives_the_match_back()
    {
        using var rig = MenuRig.InPractice();
        rig.StepSeconds(3);

        ReachTheEntry(rig);
        rig.Press(Key.Return);

        // Compared with the live history because the match chooses its own words; Last() below
        // throws if it said nothing.
        Assert.Equal(SpeechHistory.Messages.Reverse().Select(m => m.Text), rig.Entries);
        // The game menu's moves were said after the match's last message, which still comes first.
        Assert.NotSame(rig.Voice, SpeechHistory.Messages.Last().Source);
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
        // Counts on the entry's name because the menu starts with Resume in a match and
        // Instructions elsewhere. The limit of six ends the search if Settings is missing, and the
        // assertion then fails.
        for (var i = 0; i < 6 && rig.Selected != "Settings"; i++)
            rig.Press(Key.Down);
        Assert.Equal([Name], rig.Press(Key.Down));
    }

    /// <summary>
    /// 220 mono samples at 22050 Hz last about 10 ms, which keeps 55 messages quick to play;
    /// SpokenText carries the words the history lists.
    /// </summary>
    private static AudioClip Line(string text) => new(text, new float[220], 22050, 1) { SpokenText = text };
}
