using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Stadium;

namespace Pellworth.Game.Career;

/// <summary>
/// The career: a side of one to eleven batters plays School, Domestic and International in turn, each one innings
/// against a drawn target within the level's balls and wickets. A won level leads through a night interlude to
/// the next; the International win or any loss ends the career with its score. The counters are held enciphered
/// and the career is saved at every level start and after every ball, so it can be continued from the next ball.
/// Times in seconds of match time.
/// </summary>
public sealed partial class CricketCareer : CricketGameMode
{
    public const float AmbienceFadeOutSeconds = 3f;
    public const float AmbienceFadeInSeconds = 2f;
    public const float InterludeFadeInSeconds = 3f;
    public const float NightSeconds = 16f;
    public const float DaySeconds = 4f;
    public const string WorldCupHeader = "Won the world cup!";
    public const string WaitingLine = "Career: waiting for the one-second hold.";
    public const string IntroductionLine = "Career: introducing the level; N skips the rest.";

    public CareerState careerState = CareerState.School;
    public CricketPlayer[] players = [];
    public CricketSaveFile saveFile = new();
    public int ballThrowThreshold;
    public int playerIndex;
    public int nextPlayerIndex;
    public int winCondition;
    public int outThreshold = 1;
    public int numOut;
    public bool idleFlag;
    public bool hasWon;
    public DirectionalLightFade? lightFade;
    public CricketSFX? cricketSFX;
    public bool newHighScore;
    public string _encryNumBallThrown = "";
    public string _encryHighScore = "";
    public string _encryMatchScore = "";

    private Coroutine? scoreRoutine;

    protected override int WhereModeIndex => 2;

    /// <summary>Balls bowled in the level.</summary>
    public int numBallThrown
    {
        get => CipheredNumber.Decipher(_encryNumBallThrown, "balls bowled");
        set => _encryNumBallThrown = CipheredNumber.Encipher(value);
    }

    /// <summary>The career score, summed over the levels played.</summary>
    public int highScore
    {
        get => CipheredNumber.Decipher(_encryHighScore, "career score");
        set => _encryHighScore = CipheredNumber.Encipher(value);
    }

    /// <summary>The side's runs in the level.</summary>
    public int matchScore
    {
        get => CipheredNumber.Decipher(_encryMatchScore, "runs");
        set => _encryMatchScore = CipheredNumber.Encipher(value);
    }

    public CareerLevel Level => CareerLevel.Of(careerState);

    private static int PlayerCount => Settings.gameOption.numPlayer;

    private static CricketAmbienceManager? Stadium => CricketAmbienceManager._Instance;

    public override void StartGame()
    {
        var asked = Settings.gameOption.numPlayer;
        Settings.gameOption.numPlayer = Math.Clamp(asked, 1, CricketSaveCheck.MaxPlayers);
        if (asked != PlayerCount)
            Log.Warn($"Career: a side of {asked} batters is not possible; playing with {PlayerCount}.");
        Log.Info($"Career starts with {PlayerCount} players.");
        careerState = CareerState.School;
        InitAchievements();
        saveFile.isBlindMode = Settings.graphicOption == GraphicOption.Blind;
        ReadIntro();
    }

    /// <summary>What the pause held goes on; with nothing held the career says where it stands.</summary>
    public override void OnResume()
    {
        base.OnResume();
        Audio.VoiceManager.Instance?.Stop();
        UpdateLevelHeader();
        if (SpeechHeld)
            return;
        switch (currentState)
        {
            case GameState.Finish:
                if (hasWon)
                    ConclusionWin();
                else
                    ConclusionLoss();
                break;
            case GameState.WaitAction:
                if (RunsLeft() < 0)
                    ReadIntro();
                else
                {
                    AskForTheGo();
                    Log.Info(WaitingLine);
                }
                break;
            case GameState.Intro:
                ReadGreeting();
                break;
        }
    }

    public override void NextStep()
    {
        pressTime = 0;
        Voice?.Stop();
        switch (currentState)
        {
            case GameState.Intro:
                StartCricket();
                break;
            case GameState.WaitAction:
                hitWicket = false;
                ConfirmReady();
                if (!matrixFlag)
                {
                    CricketSettings.ballSpeedFactor = Level.SpeedMin + (Level.SpeedMax - Level.SpeedMin) * (float)random.NextDouble();
                    StartMatchRoutine(matrix());
                }
                break;
            case GameState.Play:
                currentState = GameState.Result;
                ReadResult();
                break;
            case GameState.Finish:
                if (!newHighScore)
                {
                    Settings.facebookGameCheck--;
                    SettingsManager.SaveSettings();
                }
                BackToMenu();
                break;
        }
    }

    /// <summary>The crowd holds its breath until the runs are called, whatever the level's crowd.</summary>
    protected override bool CrowdWaitsForTheRuns => true;

    public override void UpdateLevelHeader()
    {
        UpdateHeader(Level.Header);
        UpdateFooter("");
    }

    public override void OnHit()
    {
        StopCoroutine(scoreRoutine);
        CricketAmbienceManager.ReverseMatrix(CrowdWaitsForTheRuns);
        hitScore = CricketManager.instance?.LastStroke?.Runs ?? 0;
        scoreRoutine = StartMatchRoutine(showScore());
        currentState = GameState.Play;
        StartMatchRoutine(delayedNextStep());
    }

    /// <summary>
    /// Level introduction: first what a player needs, short (its name, the drawn target, the balls, the wickets
    /// allowed, and that N skips the rest), then the greeting. The drawn target is saved with the level's counters at
    /// zero, so a career left during the greeting continues against the same target.
    /// </summary>
    public void ReadIntro()
    {
        SpeakLevelName();
        winCondition = random.Next(Level.TargetMin, Level.TargetMax + 1);
        outThreshold = Level.Wickets;
        Log.Info($"Career: {careerState} level, {winCondition + 1} runs to win from {Level.Balls} balls, {outThreshold} wickets.");
        ResetLevelCounters();
        StartLevelAchievements();
        SaveGame();
        SpeakTarget();
        SpeakBallsAllowed();
        SpeakWicketsAllowed();
        ReadTTS(Dialogues?.introSkip);
        ReadGreeting();
    }

    /// <summary>
    /// The rest of the introduction, the same at every level: greeting, briefing and closing; when they have been
    /// said, or N skips them, the level is set up and the question asked. Until then a hold is not taken.
    /// </summary>
    public void ReadGreeting()
    {
        UpdateLevelHeader();
        StartMatchRoutine(ChangeAmbience());
        currentState = GameState.Intro;
        ReadTTS(ByLevel(Dialogues?.schoolGreeting, Dialogues?.domesticGreeting, Dialogues?.internationalGreeting));
        SpeakBriefing();
        Log.Info(IntroductionLine);
        WaitForSpeech();
    }

    /// <summary>N during the introduction: what is left of it is cut and the question asked at once.</summary>
    public void SkipIntroduction()
    {
        Log.Info("Career: N skips the rest of the introduction.");
        CricketEventManager.StopListening(CricketEventNames.OnFinishSpeech, audioListener);
        NextStep();
    }

    /// <summary>Level set-up: fresh batters and counters, the footer, a save, then the ready prompts.</summary>
    public void StartCricket()
    {
        ListenForOutcomes();
        players = NewSide(PlayerCount);
        currentState = GameState.WaitAction;
        pressTime = 0;
        ResetLevelCounters();
        StartLevelAchievements();
        UpdateFooterWinCondition();
        SaveGame();
        AskForTheGo();
        Log.Info(WaitingLine);
    }

    /// <summary>No ball bowled, no run made, no wicket down, the first two batters in.</summary>
    private void ResetLevelCounters()
    {
        numOut = 0;
        numBallThrown = 0;
        ballThrowThreshold = Level.Balls;
        playerIndex = 0;
        nextPlayerIndex = PlayerCount > 1 ? 1 : 0;
        matchScore = 0;
    }

    /// <summary>Runs left to pass the target (negative once it is passed); speaks the runs needed while it is not.</summary>
    public int RunsLeft()
    {
        var left = winCondition - matchScore;
        if (left >= 0)
            SpeakRunsNeeded();
        return left;
    }

    /// <summary>Every 20 s without a gesture or speech while waiting, the idle line and the easter egg in turn.</summary>
    public void CheckIdle() => CheckIdle(idle ??= Idle);

    // Made once: a method group passed every tick would be a new delegate each time.
    private Action? idle;

    public void Idle()
    {
        if (idleFlag)
            PlayEaster();
        else
            ReadTTS(ByLevel(Dialogues?.schoolIdle, Dialogues?.domesticIdle, Dialogues?.internationalIdle));
        idleFlag = !idleFlag;
    }

    public void PlayEaster() => ReadTTS(ByLevel(Dialogues?.schoolEaster, Dialogues?.domesticEaster, Dialogues?.internationalEaster));

    protected override void Update()
    {
        if (Settings.graphicOption != GraphicOption.Blind)
            saveFile.isBlindMode = false;
        if (currentState == GameState.Intro)
        {
            if (KeyBindings.Down(Runtime.Input, KeyAction.SkipIntroduction) && !Settings.isPaused)
                SkipIntroduction();
            else
                CheckEarlyHold();
            return;
        }
        if (currentState != GameState.WaitAction)
            return;
        CheckPress();
        CheckIdle();
    }

    /// <summary>When the voice has finished, the old ground fades out over 3 s and the level's fades in over 2 s.</summary>
    private IEnumerator ChangeAmbience()
    {
        while (Voice is { } voice && (voice.isPlaying || voice.queue.Count > 0))
            yield return null;
        Stadium?.FadeOut(AmbienceFadeOutSeconds, false);
        yield return new WaitForSeconds(AmbienceFadeOutSeconds);
        Stadium?.SetAmbience(Level.Crowd);
        Stadium?.FadeIn(AmbienceFadeInSeconds, false);
    }

    /// <summary>The level won: night falls over the celebration, day returns 16 s later, then the next level begins.</summary>
    private IEnumerator win()
    {
        var won = careerState;
        lightFade?.ConvertToNight(won);
        UpdateFooter("");
        if (won == CareerState.School)
            Stadium?.TransitionSchool();
        else if (won == CareerState.Domestic)
            Stadium?.TransitionDomestic();
        Stadium?.NightAfterMusic(CareerLevel.Of(won).Crowd);
        Stadium?.FadeIn(InterludeFadeInSeconds, true);
        ConclusionWin();
        yield return new WaitForSeconds(NightSeconds);
        lightFade?.ConvertToDay();
        yield return new WaitForSeconds(DaySeconds);
        if (currentState != GameState.Finish)
            ReadIntro();
    }

    private static CricketPlayer[] NewSide(int count)
    {
        var side = new CricketPlayer[count];
        for (var i = 0; i < count; i++)
            side[i] = new CricketPlayer();
        return side;
    }

    private T? ByLevel<T>(T? school, T? domestic, T? international) => careerState switch
    {
        CareerState.School => school,
        CareerState.Domestic => domestic,
        _ => international,
    };
}
