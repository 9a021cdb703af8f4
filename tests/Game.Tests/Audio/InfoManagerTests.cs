/*
 * Tests the help opened by InfoManager.PlayInfo in three settings: a practice match, the menus and
 * a scene without help of its own. In the match the help pauses the game and its voice, speaks the
 * controls and lets play go on when it closes. Those tests drive a PracticeRig; the others build a
 * small scene with HelpRig and record which clips start. Opening, running out and closing are
 * followed through isActive, so the tests step until it changes or press keys to change it.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Core;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Audio;

public sealed class InfoManagerTests
{
    [Fact]
    public void InTheMatchTheHelpPausesTheMatchAndSpeaksTheControlsOfTheInputMethod()
    {
        // The sensor must be registered before the match starts. The swing instructions need both
        // the Swing method and a sensor; the next test leaves the sensor out and gets the keys
        // instead.
        using var rig = new PracticeRig(input: InputMethod.Swing, beforeStart: core => core.Runtime.Services.Set<IMotionSensor>(new FakeMotionSensor()));
        rig.Step(3);
        // The introduction is being spoken when the help opens, so there is a voice to pause and
        // to resume.
        Assert.True(rig.MatchVoice.isPlaying);

        InfoManager.PlayInfo();

        Assert.True(Settings.isPaused);
        Assert.True(rig.MatchVoice.isPaused);
        Assert.True(InfoManager.Instance!.isActive);
        Assert.True(InfoManager.Instance.instructionImage.Single().ActiveSelf);
        // Nothing closes the help here; it ends by itself once its lines have been spoken, and
        // that must undo both pauses and hide the picture.
        rig.StepUntil(() => !InfoManager.Instance.isActive);
        SpokenLines.AssertInOrder(rig.GlobalLines, rig.Lines.info_Swing);
        Assert.False(InfoManager.Instance.instructionImage.Single().ActiveSelf);
        Assert.False(Settings.isPaused);
        Assert.False(rig.MatchVoice.isPaused);
    }

    [Fact]
    public void WithTheSwingMethodButNoMotionControllerTheHelpSpeaksTheKeys()
    {
        using var rig = new PracticeRig(input: InputMethod.Swing);
        rig.Step(3);

        InfoManager.PlayInfo();
        rig.StepUntil(() => !InfoManager.Instance!.isActive);

        SpokenLines.AssertInOrder(rig.GlobalLines, rig.Lines.info_PC);
    }

    [Fact]
    public void HelpDuringTheIntroductionLetsPracticeGoOnWhenItCloses()
    {
        using var rig = new PracticeRig();
        rig.Step(3);

        InfoManager.PlayInfo();
        rig.StepUntil(() => !InfoManager.Instance!.isActive);
        // Opened during the introduction, the help must not swallow the step that leads on to
        // waiting for the player's action.
        rig.StepUntilWaiting();

        Assert.Equal(GameState.WaitAction, rig.Practice!.currentState);
    }

    [Fact]
    public void TheKeyIStartsTheHelpAndEscapeThenClosesItWithoutLeavingTheMatch()
    {
        using var rig = new PracticeRig();
        var device = new QuitCounter();
        // Replaces the device service so that a quit is counted instead of carried out.
        rig.Runtime.Services.Set<IDeviceService>(device);
        rig.Step(3);

        Tap(rig, Key.I);
        Assert.True(InfoManager.Instance!.isActive);
        // The same key has two meanings: with the help open Escape only closes it, and the second
        // press below, with the help closed, starts loading the menu. Neither quits the program.
        Tap(rig, Key.Escape);
        Assert.False(InfoManager.Instance.isActive);
        Assert.Equal(0, device.Quits);

        Tap(rig, Key.Escape);
        Assert.Equal(0, device.Quits);
        Assert.True(MenuManager.Instance!.isLoading);
        Assert.Equal(SceneNames.Menu, MenuManager.Instance.sceneToLoad);
    }

    // The recorded help names the default keys, so keys the player changed are said after it.
    [Fact]
    public void TheChosenHelpKeyOpensTheHelpWhichThenSaysThePlayersOwnKeys()
    {
        using var rig = new PracticeRig();
        rig.Step(3);
        Assert.True(KeyBindings.TryBind(KeyAction.Help, Key.H, out _));

        // Binding Help to H takes it away from I, so the old key must do nothing now.
        Tap(rig, Key.I);
        Assert.False(InfoManager.Instance!.isActive);
        Tap(rig, Key.H);
        Assert.True(InfoManager.Instance.isActive);
        // The sentence about the player's own keys comes after the recorded help, so the history
        // is read only once the help has closed.
        rig.StepUntil(() => !InfoManager.Instance.isActive);

        Assert.Contains(SpeechHistory.Messages, m => m.Text.Contains("Your own keys: Help, H.", StringComparison.Ordinal));
    }

    [Fact]
    public void InAnotherSceneTheHelpDingsShowsItsPictureAndClosesAtTheNextTick()
    {
        using var help = new HelpRig("Elsewhere", menuHelp: false);

        InfoManager.PlayInfo();
        Assert.True(help.Picture.ActiveSelf);
        // A single tick closes the help although the ding lasts 0.2 s: the sound goes to the
        // effects queue, and the help does not wait for it.
        help.Core.Host.Step();

        Assert.False(help.Manager.isActive);
        Assert.False(help.Picture.ActiveSelf);
        Assert.Equal(["ding"], help.Effects);
    }

    [Fact]
    public void InTheMenusItPlaysTheMenuInstructionsUntilASwipeClosesIt()
    {
        using var help = new HelpRig(SceneNames.Menu, menuHelp: true);

        InfoManager.PlayInfo();
        // One second into the first 5 s instruction, so the second is still waiting when the help
        // is closed and must be dropped from the queue.
        help.Core.Host.StepSeconds(1);
        Assert.True(help.Manager.isActive);
        Assert.Equal(["menu instruction one"], help.Spoken);

        // Left held for a tick and let go stands for the swipe.
        help.Core.Host.Input.Hold(Key.Left);
        help.Core.Host.Step();
        help.Core.Host.Input.Release(Key.Left);
        help.Core.Host.Step(2);

        Assert.False(help.Manager.isActive);
        Assert.False(help.Picture.ActiveSelf);
        Assert.Empty(help.Voice.queue);
        Assert.False(help.Voice.audioSource!.IsPlaying);
    }

    /// <summary>
    /// Press and release get a tick each, so the game sees the key go down and come up; done in one
    /// tick, the press would be gone before it was read. It also leaves the key up for the next
    /// tap.
    /// </summary>
    private static void Tap(PracticeRig rig, Key key)
    {
        rig.Core.Host.Input.Hold(key);
        rig.Step();
        rig.Core.Host.Input.Release(key);
        rig.Step();
    }

    /// <summary>
    /// Counts calls of Quit and ignores the other requests.
    /// </summary>
    private sealed class QuitCounter : IDeviceService
    {
        public int Quits { get; private set; }

        public void Vibrate() { }

        public void OpenUrl(string url) { }

        public void Quit() => Quits++;

        public void KeepScreenAwake(bool awake) { }
    }

    /// <summary>The help and a picture in a scene of the given name, which brings the menu help of two long instructions or no help.</summary>
    private sealed class HelpRig : IDisposable
    {
        public HelpRig(string scene, bool menuHelp)
        {
            // Core is ready here, since property initializers run before the constructor's body.
            // The event manager and both queues are created outside the scene, before it loads.
            Core.Create<EventManager>("EventManager");
            Voice = Core.Create<VoiceManager>("VoiceManager");
            var effects = Core.Create<MenuSFXManager>("MenuSFXManager");
            // The callback builds the scene when it is loaded, which is what sets Manager and
            // Picture.
            Core.Runtime.RegisterScene(scene, runtime =>
            {
                runtime.CreateObject("InputManager").AddComponent<Pellworth.Game.Input.InputManager>();
                var holder = runtime.CreateObject("InfoManager");
                Manager = holder.AddComponent<InfoManager>();
                Manager.ding = Clips.Of("ding", 0.2);
                if (menuHelp)
                    RunningScene.AddTo(runtime, help: new MenuHelp(runtime, () => [Clips.Of("menu instruction one", 5), Clips.Of("menu instruction two", 5)]));
                // Starts hidden, so a test that finds it active knows that the help has shown it.
                Picture = runtime.CreateObject("Picture", holder, active: false);
                Manager.instructionImage.Add(Picture);
            });
            Core.Runtime.LoadScene(scene);
            Core.Host.Step();
            // Subscribed after the scene's first tick, so the lists hold only what plays from then
            // on.
            Voice.OnAudioStart += (clip, _) => Spoken.Add(clip?.Name ?? "");
            effects.OnAudioStart += (clip, _) => Effects.Add(clip?.Name ?? "");
        }

        public CoreHost Core { get; } = new();
        public VoiceManager Voice { get; }
        /// <summary>
        /// Null until the constructor has loaded the scene, which happens before a test can reach
        /// it.
        /// </summary>
        public InfoManager Manager { get; private set; } = null!;
        public SceneObject Picture { get; private set; } = null!;
        public List<string> Spoken { get; } = new();
        public List<string> Effects { get; } = new();

        public void Dispose() => Core.Dispose();
    }
}
