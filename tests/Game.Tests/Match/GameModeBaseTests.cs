/*
 * Exercises the behaviour that game modes share through a ProbeMode, without the scene of any real
 * mode. The constructor hangs the mode, its effects player and a score display on the runtime of a
 * MatchRig, starts the game and puts it in WaitAction, so each test begins where a go is awaited.
 * Tests then act by input, by starting a coroutine or by raising a match event on the bus, step
 * the 1000 Hz clock, and read the mode's fields and the display. The pause flag and the chosen
 * view are static settings, set by the tests that need them.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Match;

public sealed class GameModeBaseTests
{
    // Two balls, so the pool slot shows how many deliveries were bowled.
    private readonly MatchRig rig = new(poolSize: 2);
    /// <summary>
    /// Its Steps count is how the tests see that the mode moved on, after a completed hold as well
    /// as after a judged ball.
    /// </summary>
    private readonly ProbeMode mode;
    private readonly AudioManager effects;
    private readonly UiText score;
    private readonly UiRect panel;
    private readonly List<string> dings = new();

    /// <summary>
    /// The rig comes first, as its runtime owns the objects made here and its bus carries the
    /// events the tests raise.
    /// </summary>
    public GameModeBaseTests()
    {
        var runtime = rig.Host.Runtime;
        var holder = runtime.CreateObject("Mode");
        effects = runtime.CreateObject("Effects", holder).AddComponent<AudioManager>();
        // A start without a clip is kept as an empty name, so it would still fail a test that
        // expects no sound.
        effects.OnAudioStart += (clip, _) => dings.Add(clip?.Name ?? "");
        mode = holder.AddComponent<ProbeMode>();
        mode.sfxManager = effects;
        // 100 samples at 1000 Hz are 0.1 s of silence, over long before another one-second hold
        // can complete.
        mode.ding = new AudioClip("ding", new float[100], 1000, 1);
        var display = runtime.CreateObject("Score display");
        panel = display.AddComponent<UiRect>();
        score = runtime.CreateObject("Score", display).AddComponent<UiText>();
        // This component ties text and panel together, which lets the tests compare the colours
        // and the fade of both.
        var backed = display.AddComponent<FadeTextWithBackground>();
        backed.text = score;
        backed.background = panel;
        mode.scoreText = score;
        mode.StartGame();
        // Set by hand after StartGame, because a hold is to be counted from the waiting state; the
        // step then lets the components run once in it.
        mode.currentState = GameState.WaitAction;
        rig.Host.Step();
    }

    public enum GoInput { Space, Return, Pointer }

    /// <summary>
    /// The short hold comes first and must leave nothing behind: had its 0.99 s been kept, the
    /// second hold would step almost at once and the later counts would be wrong.
    /// </summary>
    [Theory]
    [InlineData(GoInput.Space)]
    [InlineData(GoInput.Return)]
    [InlineData(GoInput.Pointer)]
    public void AHoldOfOneSecondDingsAndStepsOnceAndAShorterOneDoesNothing(GoInput input)
    {
        Press(input, true);
        rig.Host.StepSeconds(0.99);
        Press(input, false);
        rig.Host.Step(5);
        Assert.Equal(0, mode.Steps);
        Assert.Empty(dings);

        Press(input, true);
        rig.Host.StepSeconds(1);
        Assert.Equal(1, mode.Steps);
        // The step is counted on the tick that completes the second, while the sound is looked for
        // one tick later.
        rig.Host.Step();
        Assert.Equal(["ding"], dings);

        // The count starts again from nothing: holding on calls for another step a second later.
        rig.Host.StepSeconds(0.98);
        // One tick and 0.98 s make 0.981 s since the first step, still short; the next 0.02 s
        // bring it to 1.001 s.
        Assert.Equal(1, mode.Steps);
        rig.Host.StepSeconds(0.02);
        Assert.Equal(2, mode.Steps);
    }

    /// <summary>
    /// The key stays down through the resume, so no new press is needed, but the full second has to
    /// pass unpaused: the 1.5 s held before it count for nothing.
    /// </summary>
    [Fact]
    public void HoldingWhilePausedCountsNothing()
    {
        Settings.isPaused = true;
        Press(GoInput.Space, true);
        rig.Host.StepSeconds(1.5);
        Assert.Equal(0, mode.Steps);
        Settings.isPaused = false;
        rig.Host.StepSeconds(1);
        Assert.Equal(1, mode.Steps);
    }

    /// <summary>
    /// The wait is 2 s plus 3 s times the drawn fraction: 0.5 gives 3.5 s, and 0.99999 gives
    /// 4.99997 s, which the tolerance of one and a half ticks accepts as 5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 2.0)]
    [InlineData(0.5, 3.5)]
    [InlineData(0.99999, 5.0)]
    public void TheBallIsBowledTwoToFiveSecondsAfterTheDeliveryStarts(double draw, double expected)
    {
        mode.random = new FixedRandom { Fraction = draw };
        var start = rig.Now;
        mode.StartCoroutine(mode.matrix());
        // A second request while one is under way is ignored.
        mode.StartCoroutine(mode.matrix());
        // Play is set as soon as the coroutine starts, before any tick, so the waiting state is
        // left at once.
        Assert.Equal(GameState.Play, mode.currentState);

        rig.Host.StepUntil(() => rig.BallAt(0).SceneObject.ActiveSelf, 6);

        Assert.InRange(rig.Now - start, expected - 0.0015, expected + 0.0015);
        Assert.False(mode.matrixFlag);
        // Six seconds outlast the longest wait, so a second delivery would have been bowled by now
        // and moved the index on in the pool of two.
        rig.Host.StepSeconds(6);
        Assert.Equal(1, rig.Spawner.ballIndex);
    }

    /// <summary>
    /// Invert alone has black letters on a white panel; the other two views have white on black.
    /// The panel keeps an alpha of 0.8 in all three.
    /// </summary>
    [Theory]
    [InlineData(GraphicOption.ThreeD, 1f, 0.8f)]
    [InlineData(GraphicOption.TwoD, 1f, 0.8f)]
    [InlineData(GraphicOption.Invert, 0f, 0.8f)]
    public void ABlockShowsOneInTheColourOfTheViewThenFadesOut(GraphicOption view, float shade, float panelAlpha)
    {
        Settings.graphicOption = view;
        CricketEventManager.TriggerEvent(CricketEventNames.Block);
        Assert.Equal(1, mode.hitScore);
        Assert.True(mode.hasBlocked);
        Assert.Equal(GameState.Play, mode.currentState);
        Assert.Equal(1, mode.Steps);

        // The score appears half a second after the event; the extra millisecond steps past that
        // edge.
        rig.Host.StepSeconds(0.501);
        Assert.Equal("1", score.Text);
        Assert.Equal(new Color(shade, shade, shade, 1), score.Color);
        // On a panel of the opposite shade in every look: the 3D pitch under white letters is as light as 2.1:1.
        Assert.Equal(new Color(1 - shade, 1 - shade, 1 - shade, panelAlpha), panel.Color);

        // Shown for 2 s, then halfway through its 2 s fade.
        rig.Host.StepSeconds(3);
        // Now 3.501 s after the block: shown from 0.5 to 2.5 s and fading until 4.5 s, the text is
        // at alpha 0.5 and the panel at 0.8 times that, 0.4. The next 1.1 s lead past the end of
        // the fade.
        Assert.Equal(0.5f, score.Color.a, 2);
        Assert.Equal(panelAlpha * score.Color.a, panel.Color.a, 5);
        rig.Host.StepSeconds(1.1);
        Assert.Equal(new Color(shade, shade, shade, 0), score.Color);
        Assert.Equal(0, panel.Color.a);
    }

    /// <summary>
    /// A middle ball is delivered before the miss is raised, and the miss then counts as a hit
    /// wicket.
    /// </summary>
    [Fact]
    public void AMissScoresNothingAndShowsNought()
    {
        rig.Deliver(SpawnPosition.Middle);
        CricketEventManager.TriggerEvent(CricketEventNames.MissSwing);
        Assert.Equal(0, mode.hitScore);
        Assert.True(mode.hitWicket);
        Assert.Equal(1, mode.Steps);

        mode.StartCoroutine(mode.showScore());
        rig.Host.StepSeconds(0.501);
        Assert.Equal("0", score.Text);
    }

    private void Press(GoInput input, bool held)
    {
        // Guarded cases stand before the plain case of the same key, which then means release. The
        // pointer goes down and up at one point, so only its button changes.
        switch (input)
        {
            case GoInput.Space when held: rig.Input.Hold(Key.Space); break;
            case GoInput.Space: rig.Input.Release(Key.Space); break;
            case GoInput.Return when held: rig.Input.Hold(Key.Return); break;
            case GoInput.Return: rig.Input.Release(Key.Return); break;
            default: rig.Input.SetPointer(new Vector2(640, 360), held); break;
        }
    }
}
