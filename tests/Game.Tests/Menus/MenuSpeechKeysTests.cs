/*
 * Runs a menu through MenuRig with a SpeechKeys component added to its core, and checks that
 * Control silences the speech and R repeats it while the selection stays put, on a fresh rig for
 * each test because xUnit constructs the class anew.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Menus;

public sealed class MenuSpeechKeysTests : IDisposable
{
    private readonly MenuRig rig = new();

    public MenuSpeechKeysTests() => rig.Core.Create<SpeechKeys>("SpeechKeys");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void In_a_menu_Control_stops_the_speech_at_once_and_R_says_the_message_again_from_its_start()
    {
        rig.Step(5);
        Assert.True(rig.Voice.IsSaying);
        // The voice is still talking here, so this holds only what has begun; the repeat is
        // compared over that many lines, then by its last.
        var opening = rig.Spoken.ToList();

        rig.Tap(Key.Control);
        Assert.False(rig.Voice.IsSaying);
        rig.StepSeconds(0.5);
        Assert.False(rig.Voice.isPlaying);
        Assert.Equal("Play", rig.Selected);

        var again = rig.Press(Key.R);
        Assert.Equal(opening, again.Take(opening.Count));
        Assert.Equal("Play", again[^1]);
        Assert.Equal("Play", rig.Selected);
    }

    [Fact]
    public void R_repeats_the_entry_just_said_and_leaves_the_selection_where_it_is()
    {
        rig.Settle();
        Assert.Equal(["Instructions"], rig.Press(Key.Down));

        Assert.Equal(["Instructions"], rig.Press(Key.R));
        Assert.Equal("Instructions", rig.Selected);
        Assert.Equal("Instructions", SpeechHistory.Last!.Text);
        Assert.Equal(["About"], rig.Press(Key.Down));
    }
}
