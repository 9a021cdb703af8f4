/*
 * Checks the spoken or sounded answer to Back in the first menu, to the text size key and to
 * Control. The constructor gives each test a fresh menu rig and adds the SpeechKeys component to
 * it; Press then returns the words that a key brought about.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Menus;

/// <summary>Keys that used to do their work, or nothing, in silence: each now answers, so a player by ear knows it was heard.</summary>
public sealed class KeysThatAnswerTests : IDisposable
{
    private readonly MenuRig rig = new();

    public KeysThatAnswerTests() => rig.Core.Create<SpeechKeys>("SpeechKeys");

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Both default keys for Back get the same answer, and neither moves the selection.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void BackInTheMainMenuSaysItIsTheFirstAndHowToQuit(Key key)
    {
        rig.Settle();

        Assert.Equal([MenuManager.AtFirstMenu], rig.Press(key));
        Assert.Equal("Play", rig.Selected);
    }

    [Fact]
    public void FSaysTheNewTextSizeEachStep()
    {
        rig.Settle();

        Assert.Equal(["Text size Big"], rig.Press(Key.F));
        Assert.Equal(["Text size Large"], rig.Press(Key.F));
        // Three sizes in a ring: the third press comes back to Normal.
        Assert.Equal(["Text size Normal"], rig.Press(Key.F));
    }

    [Fact]
    public void ControlGivesAShortCueThatTheSpeechStopped()
    {
        // A few steps in, the start menu is still being read; Control needs running speech to
        // stop.
        rig.Step(5);
        Assert.True(rig.Voice.IsSaying);

        rig.Press(Key.Control);

        Assert.Equal(SoundLibrary.SpeechStop, Assert.Single(rig.Played).Name);
        // A cue of 0.2 s or more would itself be in the way of listening.
        Assert.True(SharedSounds.Library.Get(SoundLibrary.SpeechStop).Length < 0.2);
    }
}
