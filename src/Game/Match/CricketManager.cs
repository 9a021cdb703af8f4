using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;

namespace Pellworth.Game.Match;

/// <summary>
/// The match controller: turns each unpaused frame's gestures and arrow keys into strokes and blocks, and keeps
/// the outcome of the last stroke and the scoring rule where the game modes read them. The newest one is
/// <see cref="instance"/>. It must run after the gesture recogniser in a tick (created after it).
/// </summary>
public sealed class CricketManager : Behaviour
{
    public CricketBat? bat;
    public CricketGameMode? tutorial;
    public CricketGameMode? career;
    public CricketGameMode? challenge;
    public CricketGameMode? practice;
    public bool tooFast;
    public FailReason failReason = FailReason.NoSwing;

    /// <summary>Cumulative ends of the seven scoring bands, as fractions of the hitting window.</summary>
    public float[] scoreDistribution = [0.2f, 0.35f, 0.45f, 0.55f, 0.65f, 0.8f, 1.0f];

    /// <summary>Game time (seconds) an arrow key last went down.</summary>
    public float keyPressTime;

    /// <summary>Seconds an arrow key is held before it blocks.</summary>
    public float timeThreshold = 0.2f;

    /// <summary>Seconds a touch is held before it blocks.</summary>
    public float blockDelay = 0.2f;

    /// <summary>Game time (seconds) the primary pointer last went down.</summary>
    public float startTime;

    /// <summary>Game time (seconds) of the stroke being judged: the time of its key or button event.</summary>
    public double strokeTime;

    /// <summary>Runs of each band, in band order; past the last band the stroke is too late.</summary>
    private static readonly int[] BandRuns = [1, 2, 4, 6, 4, 2, 1];

    /// <summary>The window opens this many seconds after the delivery at speed factor 1.</summary>
    public const float WindowOpens = 1.3f;

    /// <summary>Speaks the numbers of the game modes' read-outs.</summary>
    public NumberReader? numberReader;

    public static CricketManager? instance => SceneInstance<CricketManager>.Current;

    public static FailReason FailReason
    {
        get => instance?.failReason ?? FailReason.NoSwing;
        set
        {
            if (instance is not null)
                instance.failReason = value;
        }
    }

    /// <summary>After a stroke without runs: it came too early (true) or too late (false).</summary>
    public bool TooFast => tooFast;

    /// <summary>The last stroke judged against the ball in play; null until one is (the events carry no arguments).</summary>
    public StrokeOutcome? LastStroke { get; private set; }

    private InputState Input => Runtime.Input;
    private float Now => (float)Time.Time;

    protected override void Awake() => SceneInstance<CricketManager>.Register(this);

    protected override void Start() => StartGame();

    protected override void OnDestroy() => SceneInstance<CricketManager>.Release(this);

    protected override void Update()
    {
        if (!Settings.isPaused)
            GetPlayerInput();
    }

    public void GetPlayerInput()
    {
        if (bat is null)
            return;
        if (StrikeKeys.LatestPress(Input) is { } pressed)
            keyPressTime = (float)pressed;
        else
            bat.isBlock = false;

        var gesture = InputManager.CurrentInput;
        if (gesture == InputAction.Null && !bat.isSwinging)
            bat.Rest();

        if (Input.GetPointerDown())
            startTime = (float)Input.PointerDownTime;
        strokeTime = InputManager.CurrentInputTime;

        if (GyroManager.DrivesTheBat)
            return;

        // A key's stroke is the player's strike keys' own; a swipe from the arrows stands only in the menus.
        if (!InputManager.CurrentInputFromKey)
            SwingFor(gesture);
        if (StrikeKeys.Tap(Input, InputManager.Instance?.dragThreshold ?? 0.4) is { } tap)
        {
            // The swing judges the stroke at once: at the key's own release, not at the tick that reads it.
            strokeTime = tap.Time;
            bat.Swing(tap.Side);
        }

        if (Input.GetPointer() && Now - startTime > blockDelay)
        {
            if (Input.TouchCount > 1)
                return;
            BlockWithMouse();
        }

        if (Now - keyPressTime > timeThreshold)
        {
            for (var i = 0; i < StrikeKeys.SideOrder.Count; i++)
            {
                if (StrikeKeys.Held(Input, StrikeKeys.SideOrder[i]))
                    bat.Block(StrikeKeys.SideOrder[i]);
            }
        }
    }

    private void SwingFor(InputAction gesture)
    {
        switch (gesture)
        {
            case InputAction.SwipeLeft: bat!.Swing(SpawnPosition.Left); break;
            case InputAction.SwipeRight: bat!.Swing(SpawnPosition.Right); break;
            case InputAction.SwipeUp or InputAction.SwipeDown: bat!.Swing(SpawnPosition.Middle); break;
        }
    }

    /// <summary>
    /// Seconds after the delivery at which the stroke being judged is judged: the delivery timer at the stroke's input
    /// event (which a late tick reads after the fact), less the time the mixer takes to bring a tick's sound to the
    /// device and the output latency of <see cref="Settings.outputLatencyMs"/>, because the player hears the ball that
    /// much later than it is played.
    /// </summary>
    public static float JudgedTime =>
        (instance is { } manager ? manager.TimerAtStroke : BallSpawner.instance?.Timer ?? 0) - Settings.outputLatencyMs / 1000f;

    /// <summary>Seconds after the delivery of the centre of the six-run band: where the approach sound arrives.</summary>
    public float ArrivalTime
    {
        get
        {
            var s = CricketSettings.ballSpeedFactor;
            var window = CricketSettings.flyTime / s - WindowOpens / s;
            var six = Array.IndexOf(BandRuns, 6);
            return WindowOpens / s + window * (scoreDistribution[six - 1] + scoreDistribution[six]) / 2;
        }
    }

    private float TimerAtStroke => (BallSpawner.instance?.TimerAt(strokeTime) ?? 0) - (float)Runtime.Audio.Latency;

    /// <summary>Runs of the stroke being judged (0, 1, 2, 4 or 6); sets <see cref="tooFast"/> when it scores nothing.</summary>
    public int CalculateScore() => ScoreAt(JudgedTime);

    /// <summary>
    /// Judges a stroke into <paramref name="direction"/> made now against the ball in play, the one time it is judged:
    /// keeps it as <see cref="LastStroke"/> and sets the fail reason.
    /// </summary>
    public StrokeOutcome JudgeStroke(SpawnPosition direction)
    {
        var judged = JudgedTime;
        var runs = ScoreAt(judged);
        var inLane = direction == BallSpawner.SpawnPosition;
        var reason = !inLane ? FailReason.MissDirection : runs > 0 ? FailReason.Success : FailReason.MissTiming;
        failReason = reason;
        LastStroke = new StrokeOutcome(direction, reason == FailReason.Success ? runs : 0, judged, ArrivalTime, tooFast, reason);
        return LastStroke;
    }

    /// <summary>Runs the timing alone earns for a stroke judged <paramref name="judgedSeconds"/> after the delivery: its band's, 0 outside the window.</summary>
    public int RunsAt(float judgedSeconds)
    {
        var s = CricketSettings.ballSpeedFactor;
        var a = judgedSeconds - WindowOpens / s;
        if (a < 0)
            return 0;
        var window = CricketSettings.flyTime / s - WindowOpens / s;
        for (var band = 0; band < scoreDistribution.Length && band < BandRuns.Length; band++)
        {
            if (a < window * scoreDistribution[band])
                return BandRuns[band];
        }
        return 0;
    }

    // The runs of a stroke judged then, noting whether one without runs came too early.
    private int ScoreAt(float judged)
    {
        var runs = RunsAt(judged);
        if (runs == 0)
            tooFast = judged < WindowOpens / CricketSettings.ballSpeedFactor;
        return runs;
    }

    /// <summary>Blocks in the third of the screen under the primary pointer.</summary>
    public void BlockWithMouse()
    {
        var x = Input.PointerPosition.X;
        var width = Runtime.Screen.Width;
        var lane = x < width / 3f ? SpawnPosition.Left : x < width * 2f / 3f ? SpawnPosition.Middle : SpawnPosition.Right;
        bat?.Block(lane);
    }

    /// <summary>Arms the bat in its rest pose for a new delivery, against which no stroke has been judged yet.</summary>
    public void Reset()
    {
        LastStroke = null;
        bat?.Reset();
    }

    /// <summary>Starts the mode <see cref="Settings.gameOption"/> names; see <see cref="GameModeLauncher"/>.</summary>
    public void StartGame() => GameModeLauncher.Launch(this, Settings.gameOption.gameMode);

    /// <summary>Speaks the controls of the input method in use on the global voice queue; the pause holds the match voice.</summary>
    public void PlayInfo()
    {
        if (Input.LastDevice == InputDevice.Gamepad)
        {
            foreach (var line in GamepadHelp.Match)
                VoiceManager.Instance?.EnqueueText(line);
            return;
        }
        if (CricketDialogues.instance is not { } lines)
            return;
        var help = GyroManager.InputMethodInUse switch
        {
            InputMethod.PC => lines.info_PC,
            InputMethod.Swipe => lines.info_Swipe,
            _ => lines.info_Swing,
        };
        VoiceManager.Instance?.EnqueueAudio(help.GetDialogue().audioClip);
    }
}
