using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// The match scene in the gameplay tutorial with short silent voice lines, the settings file and a device that counts
/// quits. Balls are bowled and answered with the arrow keys.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public TutorialRig(InputMethod input, bool motionController = true, Action? afterSettings = null)
    {
        Sensor.Present = motionController;
        Match = new PracticeRig("Tutorial", input, core =>
        {
            core.Runtime.Services.Set<IMotionSensor>(Sensor);
            core.Create<SettingsManager>("SettingsManager");
            afterSettings?.Invoke();
            core.Runtime.Services.Set<IDeviceService>(Device);
        });
        Match.Step();
    }

    public PracticeRig Match { get; }
    public CountingDevice Device { get; } = new();
    public FakeMotionSensor Sensor { get; } = new();
    public const int PreciseAfter = CricketTutorial.PreciseAfter;

    public static readonly Pellworth.Game.Content.Voice.VoiceLineLibrary Content = Pellworth.Game.Content.Voice.VoiceContent.LoadCricket();

    public CricketTutorial Tutorial => (CricketTutorial)Match.Controller.tutorial!;
    public CricketDialogues Lines => Match.Lines;
    public List<string> Said => Match.MatchLines;

    public IReadOnlyList<string> Number(long n) => Match.Controller.numberReader!.GetNumberAudio(n)!.Select(c => c!.Name).ToArray();

    public void StepUntilQuiet() => Match.StepUntil(() => !Match.MatchVoice.isPlaying && Match.MatchVoice.queue.Count == 0, 60);

    public void StepUntilWaiting(TutorialState state) => Match.StepUntil(() =>
        Tutorial.tutorialState == state && !Match.MatchVoice.isPlaying && Match.MatchVoice.queue.Count == 0, 60);

    /// <summary>Holds Space one second: the ding, and the lesson's ball is on its way.</summary>
    public void CallForTheBall(TutorialState playing)
    {
        Match.HoldSpace(1);
        Assert.Equal(playing, Tutorial.tutorialState);
    }

    /// <summary>Passes the stroke lesson with a ball struck from the left; steps until the block lesson waits for the hold.</summary>
    public void ReachTheBlockLesson()
    {
        StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        Play(SpawnPosition.Left, Answer.Strike);
        StepUntilWaiting(TutorialState.BlockPracticeWaitAction);
    }

    /// <summary>Calls for a ball from <paramref name="side"/> and answers it as a player would; steps until the lesson has judged it.</summary>
    public void Play(SpawnPosition side, Answer answer)
    {
        var bowled = Match.BowlFrom(side);
        var lesson = Tutorial.tutorialState;
        var opposite = side == SpawnPosition.Left ? Key.Right : Key.Left;
        var (key, down, up) = answer switch
        {
            Answer.Strike => (KeyOf(side), 1.45, 1.5),
            Answer.Block => (KeyOf(side), 1.2, 1.6),
            Answer.WrongSide => (opposite, 1.45, 1.5),
            Answer.TooEarly => (KeyOf(side), 1.0, 1.05),
            // A side ball reaches the block zone at 1.49 s; a held key blocks 0.2 s after it went down, and one let go
            // within 0.4 s is a stroke as well.
            Answer.LateBlock => (KeyOf(side), 1.45, 1.9),
            Answer.ShortBlock => (KeyOf(side), 0.7, 1.2),
            Answer.WrongSideBlock => (opposite, 0.9, 1.9),
            _ => ((Key?)null, 0.0, 0.0),
        };
        if (answer == Answer.Strike && GyroManager.DrivesTheBat)
        {
            // Turned towards the ball's side and swung at once as it arrives: held still there, it would block.
            Match.StepUntil(() => Match.Now >= bowled + 1.44);
            Sensor.Face(side switch { SpawnPosition.Left => -70, SpawnPosition.Right => 70, _ => 0 });
            Sensor.Swing();
            Match.StepSeconds(0.05);
            Sensor.Still();
        }
        else if (key is { } pressed)
        {
            Match.StepUntil(() => Match.Now >= bowled + down);
            Match.Core.Host.Input.Hold(pressed);
            Match.StepUntil(() => Match.Now >= bowled + up);
            Match.Core.Host.Input.Release(pressed);
        }
        Match.StepUntil(() => Tutorial.tutorialState != lesson, 6);
    }

    private static Key KeyOf(SpawnPosition side) => side switch
    {
        SpawnPosition.Left => Key.Left,
        SpawnPosition.Right => Key.Right,
        _ => Key.Up,
    };

    public void PauseAndResume()
    {
        Settings.isPaused = true;
        EventManager.TriggerEvent(GlobalEventNames.Pause);
        Match.StepSeconds(0.5);
        Said.Clear();
        Settings.isPaused = false;
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
    }

    public void Dispose() => Match.Dispose();

    public enum Answer
    {
        Strike,
        Block,
        WrongSide,
        TooEarly,
        LateBlock,
        ShortBlock,
        WrongSideBlock,
        Nothing,
    }
}
