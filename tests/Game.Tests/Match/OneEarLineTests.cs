/*
 * Compares the lines spoken up to the first wait for the player, once with one ear and once in
 * stereo, for practice and for the tutorial. Each rig sets the option while it is being built,
 * runs to the wait, and hands its recorded lines to SpokenLines.
 */
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>With one ear, practice and the gameplay tutorial say how each side sounds; in stereo they do not.</summary>
public sealed class OneEarLineTests : IDisposable
{
    /// <summary>
    /// The setting is static and xUnit disposes the class after each case, so later tests find
    /// stereo again.
    /// </summary>
    public void Dispose() => Settings.oneEar = false;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PracticeTellsHowTheSidesSoundOnlyWithOneEar(bool oneEar)
    {
        using var rig = new PracticeRig(beforeStart: _ => Settings.oneEar = oneEar);
        rig.StepUntilWaiting();
        var lines = rig.Lines;
        if (oneEar)
            SpokenLines.AssertInOrder(rig.MatchLines, lines.practice_1, lines.practice_3, lines.oneEarSides, lines.tutorial_30, lines.askReadySingleplayer);
        else
            SpokenLines.AssertInOrder(rig.MatchLines, lines.practice_1, lines.practice_3, lines.tutorial_30, lines.askReadySingleplayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialTellsHowTheSidesSoundOnlyWithOneEar(bool oneEar)
    {
        using var rig = new TutorialRig(InputMethod.PC, afterSettings: () => Settings.oneEar = oneEar);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        var lines = rig.Lines;
        // Spread into the expected list below, this adds one line after tutorial_25 with one ear
        // and nothing in stereo.
        object[] sides = oneEar ? [lines.oneEarSides] : [];
        SpokenLines.AssertInOrder(rig.Said, [lines.tutorial_25, .. sides, lines.tutorial_31, lines.tutorial_32_PC, lines.tutorial_30, lines.askReadySingleplayer]);
    }
}
