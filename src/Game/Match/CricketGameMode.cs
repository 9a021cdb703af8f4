using System.Collections;
using System.Globalization;
using System.Text;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;

namespace Pellworth.Game.Match;

/// <summary>
/// A way of playing a match: practice, the gameplay tutorial, the career or the challenge. It holds the rhythm all
/// modes share: ask whether the player is ready, take a one-second hold as the go (<see cref="CheckPress"/>), hush
/// the stadium and bowl after a random wait (<see cref="matrix"/>), show and read the outcome, ask again.
/// Modes override the steps; the six callbacks are bound to the most derived overrides when the mode is created.
/// Every wait, delay, idle timer and routine of a mode runs on the match clock (<see cref="Clock"/>), which stands still
/// while the game is paused; the pause also holds the match voice and the mode's effects where they are, so nothing
/// moves, speaks or is lost until the match goes on. Times in seconds of match time.
/// </summary>
public abstract class CricketGameMode : Behaviour
{
    /// <summary>How long the go must be held.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Summing a thousand 1 ms ticks in single precision falls short of 1 by a few microseconds.</summary>
    private const float HoldRoundingSlack = 1e-4f;

    public const float MatrixLeadIn = 1f;
    public const float MinDeliveryWait = 1f;
    public const float MaxDeliveryWait = 4f;
    public const float NextStepDelay = 1.6f;
    public const float CrowdDelay = 1.6f;
    public const float ScoreShowDelay = 0.5f;
    public const float ScoreHoldTime = 2f;
    public const float ScoreFadeTime = 2f;
    public const float IdleSeconds = 20f;

    public StringBuilder builder = new();
    public GameState currentState = GameState.Intro;
    public bool matrixFlag;
    public AudioManager? sfxManager;
    public AudioClip? ding;

    /// <summary>The answer to a hold that is not taken.</summary>
    public AudioClip? notYet;
    public readonly Action audioListener;
    public readonly Action hitListener;
    public readonly Action blockListener;
    public readonly Action missListener;
    public readonly Action pauseListener;
    public readonly Action resumeListener;
    public float pressTime;
    public int hitScore;
    public bool hitWicket;
    public bool hasBlocked;
    /// <summary>The runs of the last ball, shown in the middle of the screen on a panel that follows it.</summary>
    public UiText? scoreText;

    /// <summary>The line at the top of the screen (the mode or level) and the one at the bottom (results).</summary>
    public UiText? headerLine;
    public UiText? footerLine;

    /// <summary>Seconds of match time with nothing said and nothing done while the mode waits for the go.</summary>
    public float idleTimer;

    /// <summary>Seconds of waiting in silence before the mode reminds the player (<see cref="CheckIdle"/>).</summary>
    public float idleThreshold = IdleSeconds;

    /// <summary>The match clock the mode's timing runs on, on the mode's object.</summary>
    public IFrameClock Clock { get; private set; } = null!;

    /// <summary>Draws the wait before each ball.</summary>
    public Random random = Random.Shared;

    protected CricketGameMode()
    {
        audioListener = OnFinishSpeaking;
        hitListener = OnHit;
        blockListener = OnBlock;
        missListener = OnMiss;
        pauseListener = OnPause;
        resumeListener = OnResume;
    }

    /// <summary>The match voice queue.</summary>
    protected static AudioManager? Voice => CricketVoiceManager.GetManager();

    protected static CricketDialogues? Dialogues => CricketDialogues.instance;

    /// <summary>True when the match voice holds something still to say: the pause held it, and it goes on.</summary>
    protected static bool SpeechHeld => Voice is { } voice && (voice.isPlaying || voice.queue.Count > 0);

    /// <summary>The match voice and the mode's effects hold where they are; the routines wait on the stopped clock.</summary>
    public virtual void OnPause()
    {
        Voice?.Pause();
        sfxManager?.Pause();
    }

    /// <summary>What the pause held goes on; modes then say where the match stands if nothing was held.</summary>
    public virtual void OnResume()
    {
        Voice?.UnPause();
        sfxManager?.UnPause();
    }

    /// <summary>Runs <paramref name="routine"/> on the match clock: it waits while the game is paused.</summary>
    public Coroutine StartMatchRoutine(IEnumerator routine) => StartCoroutine(routine, Clock);

    public virtual void StartGame() { }

    /// <summary>Goes on from the mode's save ("Continue"); a mode that keeps none starts afresh.</summary>
    public virtual void LoadGame() => StartGame();

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public virtual void OnUpdate() { }

    public virtual void ReadResult() { }

    public virtual void NextStep() { }

    public virtual void UpdateLevelHeader() { }

    public virtual void OnFinishSpeaking()
    {
        CricketEventManager.StopListening(CricketEventNames.OnFinishSpeech, audioListener);
        NextStep();
    }

    public virtual void OnHit() { }

    /// <summary>The crowd stays hushed after the ball until <see cref="CrowdReaction"/>: the mode calls the runs first.</summary>
    protected virtual bool CrowdWaitsForTheRuns => false;

    public virtual void OnBlock()
    {
        CricketAmbienceManager.ReverseMatrix(CrowdWaitsForTheRuns);
        hitScore = 1;
        hasBlocked = true;
        StartMatchRoutine(showScore());
        currentState = GameState.Play;
        NextStep();
    }

    public virtual void OnMiss()
    {
        hitWicket = BallSpawner.SpawnPosition == SpawnPosition.Middle;
        CricketAmbienceManager.ReverseMatrix(CrowdWaitsForTheRuns);
        hitScore = 0;
        currentState = GameState.Play;
        NextStep();
    }

    public virtual IEnumerator delayedNextStep()
    {
        yield return new WaitForSeconds(NextStepDelay);
        NextStep();
    }

    /// <summary>The delivery: one at a time; the ball comes 2 to 5 s of match time after the start.</summary>
    public virtual IEnumerator matrix()
    {
        if (matrixFlag)
            yield break;
        currentState = GameState.Play;
        matrixFlag = true;
        yield return new WaitForSeconds(MatrixLeadIn);
        CricketAmbienceManager.Matrix();
        yield return new WaitForSeconds(DrawDeliveryWait());
        BallSpawner.instance?.SpawnBallRandom();
        matrixFlag = false;
    }

    /// <summary>The crowd of the ground <paramref name="level"/> names answers the ball <paramref name="delay"/> seconds on (1.6 s after it was played): a cheer for 4 or 6, a groan for nothing, else applause.</summary>
    protected IEnumerator CrowdReaction(Func<CrowdLevel?> level, float delay = CrowdDelay)
    {
        yield return new WaitForSeconds(delay);
        CricketAmbienceManager.ReleaseCrowd();
        var stadium = CricketAmbienceManager._Instance;
        if (hitScore > 3)
            stadium?.Cheer(level());
        else if (hitScore <= 0)
            stadium?.Miss(level());
        else
            stadium?.Applaud(level());
    }

    /// <summary>Shows <see cref="hitScore"/> for 2 s, then fades it out over 2 s together with its panel.</summary>
    public virtual IEnumerator showScore()
    {
        if (scoreText is not { } text)
            yield break;
        yield return new WaitForSeconds(ScoreShowDelay);
        var shown = Settings.graphicOption == GraphicOption.Invert ? Color.Black : Color.White;
        var gone = shown.WithAlpha(0);
        text.Text = hitScore.ToString(CultureInfo.InvariantCulture);
        text.Color = shown;
        yield return new WaitForSeconds(ScoreHoldTime);
        // Blended from the shown colour, not compounded on the last frame's: the fade takes 2 s at any tick rate.
        var elapsed = 0f;
        while (elapsed < ScoreFadeTime)
        {
            text.Color = Color.Lerp(shown, gone, elapsed / ScoreFadeTime);
            elapsed += (float)Clock.ElapsedFrameTime;
            yield return null;
        }
        text.Color = gone;
    }

    /// <summary>Writes the header line; each change is logged.</summary>
    protected void UpdateHeader(string text) => Write(headerLine, "Header", text);

    protected void UpdateFooter(string text) => Write(footerLine, "Footer", text);

    private static void Write(UiText? line, string name, string text)
    {
        if (line is null)
            return;
        line.Text = text;
        Log.Info($"{name}: \"{text}\"");
    }

    /// <summary>The go: pointer, Space or Return held for <see cref="HoldSeconds"/> (longer when <see cref="pressTime"/> starts below 0).</summary>
    public void CheckPress()
    {
        if (!HoldCompleted())
            return;
        sfxManager?.PlayImmediately(ding);
        NextStep();
    }

    /// <summary>A hold before the question is asked is not taken: it is answered with <see cref="notYet"/>, once a second while held.</summary>
    public void CheckEarlyHold()
    {
        if (!HoldCompleted())
            return;
        Log.Info($"{GetType().Name}: a hold before the question; not taken.");
        sfxManager?.PlayImmediately(notYet);
    }

    /// <summary>True on the tick a hold of the go reaches <see cref="HoldSeconds"/>; the count then starts again.</summary>
    private bool HoldCompleted()
    {
        if (Settings.isPaused)
            return false;
        var input = Runtime.Input;
        if (!input.GetPointer() && !KeyBindings.Held(input, KeyAction.Hold))
        {
            pressTime = 0;
            return false;
        }
        pressTime += (float)Clock.ElapsedFrameTime;
        if (pressTime < HoldSeconds - HoldRoundingSlack)
            return false;
        pressTime = 0;
        return true;
    }

    /// <summary>
    /// Every <see cref="idleThreshold"/> seconds of match time without a gesture while the match voice is silent,
    /// <paramref name="remind"/>; a gesture or speech starts the count again, and a pause holds it.
    /// </summary>
    public void CheckIdle(Action remind)
    {
        if (InputManager.CurrentInput != InputAction.Null || Voice is { isPlaying: true })
        {
            idleTimer = 0;
            return;
        }
        idleTimer += (float)Clock.ElapsedFrameTime;
        if (idleTimer <= idleThreshold)
            return;
        idleTimer = 0;
        remind();
    }

    public void ReadTTS(long number)
    {
        if (CricketManager.instance?.numberReader?.GetNumberAudio(number) is { } words)
            Voice?.EnqueueAudio(words);
    }

    public void ReadTTS(AudioClip? audioClip) => Voice?.EnqueueAudio(audioClip);

    public void ReadTTS(Dialogue dialogue) => Voice?.EnqueueAudio(dialogue.audioClip);

    public void ReadTTS(RandomDialogue? set)
    {
        if (set is not null)
            ReadTTS(set.GetDialogue());
    }

    public void AskReady() => ReadTTS(Dialogues?.askReadySingleplayer);

    public void ConfirmReady() => ReadTTS(Dialogues?.confirmReady);

    public void AskPressOneSecond() => ReadTTS(Dialogues?.tutorial_30);

    /// <summary>One variant's words around a number: its first piece, the number, then the singular or plural piece.</summary>
    protected void ReadAround(RandomDialogue set, int number)
    {
        var clips = set.GetDialogue().audioClip;
        var last = clips.Count - 1;
        ReadTTS(clips[0]);
        ReadTTS(number);
        ReadTTS(clips[Math.Abs(number) == 1 ? Math.Min(1, last) : last]);
    }

    /// <summary>The ready prompt: hold for one second, then ready when you are.</summary>
    public void AskForTheGo()
    {
        AskPressOneSecond();
        AskReady();
    }

    public void ClearStringBuilder() => builder.Clear();

    /// <summary>Variant of the <c>whereMode</c> set that names this mode.</summary>
    protected abstract int WhereModeIndex { get; }

    /// <summary>
    /// Where the match stands, on the match voice in place of what it was saying: the mode, what the mode keeps count of
    /// (<see cref="SayStanding"/>), then its state. Its end is reported as any speech's, so a mode that waited for the
    /// speech cut off goes on.
    /// </summary>
    public void SayWhere()
    {
        Voice?.Stop();
        if (Dialogues is not { } lines)
            return;
        ReadTTS(lines.whereMode.GetDialogue(WhereModeIndex));
        SayStanding(lines);
        ReadTTS(lines.whereState.GetDialogue(currentState switch
        {
            GameState.Intro => 0,
            GameState.WaitAction => 1,
            GameState.Finish => 3,
            _ => 2,
        }));
        Log.Info($"Where: {GetType().Name}, {currentState}.");
    }

    /// <summary>The score, the runs needed, the balls left: what the mode keeps count of; nothing in the base.</summary>
    protected virtual void SayStanding(CricketDialogues lines) { }

    /// <summary>"You have S runs, with M balls left", with the one-run and one-ball forms, from one variant of <c>youHave</c>.</summary>
    protected void SpeakRunsAndBallsLeft(Dialogue variant, int runs, int balls)
    {
        var clips = variant.audioClip;
        ReadTTS(clips[0]);
        ReadTTS(runs);
        ReadTTS(clips[runs == 1 ? 2 : 1]);
        ReadTTS(balls);
        ReadTTS(clips[balls == 1 ? 4 : 3]);
    }

    /// <summary>Explains a miss by the controller's fail reason: the ball's side, the wrong side, or too early or too late.</summary>
    public void ExplainMiss()
    {
        switch (CricketManager.FailReason)
        {
            case FailReason.NoSwing:
                BallMissDirection();
                break;
            case FailReason.MissDirection:
                SwingMissDirection();
                break;
            case FailReason.MissTiming:
                TimingMiss();
                break;
        }
    }

    public void BallMissDirection()
    {
        if (Dialogues is not { } lines)
            return;
        ReadTTS(BallSpawner.SpawnPosition switch
        {
            SpawnPosition.Left => lines.tutorial_35_left,
            SpawnPosition.Right => lines.tutorial_35_right,
            _ => lines.tutorial_35_middle,
        });
    }

    public void SwingMissDirection()
    {
        if (Dialogues is not { } lines)
            return;
        ReadTTS((CricketManager.instance?.bat?.batLocation ?? SpawnPosition.Middle) switch
        {
            SpawnPosition.Left => lines.tutorial_36_left,
            SpawnPosition.Right => lines.tutorial_36_right,
            _ => lines.tutorial_36_middle,
        });
        ReadBallSide();
    }

    /// <summary>"but the ball came from the left": the side of the ball just bowled.</summary>
    protected void ReadBallSide()
    {
        if (Dialogues is not { } lines)
            return;
        ReadTTS(BallSpawner.SpawnPosition switch
        {
            SpawnPosition.Left => lines.tutorial_36_left_ball,
            SpawnPosition.Right => lines.tutorial_36_right_ball,
            _ => lines.tutorial_36_middle_ball,
        });
    }

    public void TimingMiss()
    {
        if (Dialogues is not { } lines)
            return;
        ReadTTS(CricketManager.instance?.LastStroke?.TooFast == true ? lines.tutorial_37 : lines.tutorial_38);
    }

    /// <summary>Back to the menus at the entry the match was started from; a match without the menus closes the game.</summary>
    public void BackToMenu()
    {
        Log.Info($"{GetType().Name} over: leaving the match.");
        if (Runtime.Services.Find<IMenuWayBack>() is { } menus)
            menus.BackFromGame();
        else
            Runtime.Services.Find<IDeviceService>()?.Quit();
    }

    protected sealed override void Awake()
    {
        Clock = GetComponent<MatchClock>() ?? AddComponent<MatchClock>();
        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.Pause, pauseListener);
        EventManager.StartListening(GlobalEventNames.UnPause, resumeListener);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(GlobalEventNames.Pause, pauseListener);
        EventManager.StopListening(GlobalEventNames.UnPause, resumeListener);
    }

    protected override void OnDestroy()
    {
        CricketEventManager.StopListening(CricketEventNames.HitSwing, hitListener);
        CricketEventManager.StopListening(CricketEventNames.Block, blockListener);
        CricketEventManager.StopListening(CricketEventNames.MissSwing, missListener);
        CricketEventManager.StopListening(CricketEventNames.OnFinishSpeech, audioListener);
    }

    /// <summary>Subscribes the outcome handlers to the match events, as modes do when play begins; each at most once.</summary>
    protected void ListenForOutcomes()
    {
        CricketEventManager.StopListening(CricketEventNames.HitSwing, hitListener);
        CricketEventManager.StopListening(CricketEventNames.Block, blockListener);
        CricketEventManager.StopListening(CricketEventNames.MissSwing, missListener);
        CricketEventManager.StartListening(CricketEventNames.HitSwing, hitListener);
        CricketEventManager.StartListening(CricketEventNames.Block, blockListener);
        CricketEventManager.StartListening(CricketEventNames.MissSwing, missListener);
    }

    /// <summary>Calls <see cref="NextStep"/> when the match voice has said what is queued; subscribed at most once.</summary>
    protected void WaitForSpeech()
    {
        CricketEventManager.StopListening(CricketEventNames.OnFinishSpeech, audioListener);
        CricketEventManager.StartListening(CricketEventNames.OnFinishSpeech, audioListener);
    }

    /// <summary>Line <paramref name="index"/> of a variant drawn for this piece alone.</summary>
    protected static AudioClip? Line(RandomDialogue set, int index) => set.GetDialogue().audioClip[index];

    protected float DrawDeliveryWait() => MinDeliveryWait + (MaxDeliveryWait - MinDeliveryWait) * (float)random.NextDouble();
}
