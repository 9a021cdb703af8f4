using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// The match scene as the game loads it, with the global queues of the start-up scene and short silent voice lines,
/// in the mode given. It records the lines spoken on the match voice and on the global voice, by their texts,
/// and draws sides and delivery waits from <see cref="Random"/>.
/// </summary>
internal sealed class PracticeRig : IDisposable
{
    /// <param name="timingReadouts">Practice says each stroke's timing and sums up each batch, as the game's default has it; off, the tests hear the runs and the calibration alone.</param>
    public PracticeRig(string mode = "Practice", InputMethod input = InputMethod.PC, Action<CoreHost>? beforeStart = null, bool timingReadouts = false)
    {
        Settings.strokeTiming = timingReadouts ? StrokeTimingReadout.Words : StrokeTimingReadout.Off;
        Settings.timingSummary = timingReadouts;
        Settings.gameOption.gameMode = mode;
        Settings.inputMethod = input;
        Core.Create<EventManager>("EventManager");
        Voice = Core.Create<VoiceManager>("VoiceManager");
        Core.Create<MenuSFXManager>("MenuSFXManager");
        Runtime.Services.Set(ShortVoiceLines.Service);
        Runtime.RegisterScene(SceneNames.Cricket, CricketScene.Build);
        beforeStart?.Invoke(Core);
        Runtime.LoadScene(SceneNames.Cricket);
        Core.Host.Step();
        Voice.OnAudioStart += (clip, _) => GlobalLines.Add(clip?.Name ?? "");
        MatchVoice.OnAudioStart += (clip, _) => MatchLines.Add(clip?.Name ?? "");
        Spawner.random = Random;
        foreach (var gameMode in new[] { Controller.practice, Controller.career, Controller.challenge, Controller.tutorial })
        {
            if (gameMode is not null)
                gameMode.random = Random;
        }
    }

    public CoreHost Core { get; } = new();
    public Runtime Runtime => Core.Runtime;
    public FixedRandom Random { get; } = new();
    public VoiceManager Voice { get; }
    public AudioManager MatchVoice => CricketVoiceManager.GetManager()!;
    public CricketDialogues Lines => CricketDialogues.instance!;
    public CricketManager Controller => CricketManager.instance!;
    public CricketPractise? Practice => Controller.practice as CricketPractise;
    public BallSpawner Spawner => BallSpawner.instance!;
    public List<string> MatchLines { get; } = new();
    public List<string> GlobalLines { get; } = new();
    public double Now => Core.Host.Time.Time;

    public void Step(int ticks = 1) => Core.Host.Step(ticks);

    public void StepSeconds(double seconds) => Core.Host.StepSeconds(seconds);

    public void StepUntil(Func<bool> condition, double timeoutSeconds = 30) => Core.Host.StepUntil(condition, timeoutSeconds);

    /// <summary>Steps until practice waits for the hold and has said everything it queued.</summary>
    public void StepUntilWaiting() =>
        StepUntil(() => Practice!.currentState == GameState.WaitAction && !MatchVoice.isPlaying && MatchVoice.queue.Count == 0);

    /// <summary>Holds Space for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldSpace(double seconds)
    {
        Core.Host.Input.Hold(Key.Space);
        StepSeconds(seconds);
        Core.Host.Input.Release(Key.Space);
        Step();
    }

    /// <summary>Presses and lets go of <paramref name="key"/> within two ticks: a tap.</summary>
    public void Tap(Key key)
    {
        Core.Host.Input.Hold(key);
        Step();
        Core.Host.Input.Release(key);
        Step();
    }

    /// <summary>A tap of <paramref name="key"/> that the recogniser reports at <paramref name="time"/> (game seconds).</summary>
    public void TapAt(Key key, double time)
    {
        StepUntil(() => Now >= time - 0.0015);
        Tap(key);
    }

    /// <summary>Calls for a ball from <paramref name="side"/> and steps to the tick it is bowled; returns that time.</summary>
    public double BowlFrom(SpawnPosition side)
    {
        Random.Side = (int)side;
        HoldSpace(1);
        var timer = Spawner.Timer;
        // The timer reads 0 in the delivery's own tick; before the first delivery it read 0 already, but the ball's
        // sound starts in that tick.
        StepUntil(() => Spawner.Timer < 0.01 && (Spawner.Timer != timer || Spawner.audioSource?.IsPlaying == true));
        return Now;
    }

    public void Dispose() => Core.Dispose();
}
