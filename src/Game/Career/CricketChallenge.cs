using System.Globalization;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;

namespace Pellworth.Game.Career;

/// <summary>
/// The challenge ("Versus"): several players share the keyboard and bat in turn, each for the same number of overs;
/// a turn ends when its balls are used or a ball hits the wicket. After the last turn the players are ranked by their
/// runs and the ranking is read out. No target, score file, achievement or save: nothing of the career.
/// Times in seconds of game time.
/// </summary>
public sealed partial class CricketChallenge : CricketGameMode
{
    public const string Header = "Versus";
    public const string WelcomeFooter = "Welcome to versus mode.";
    public const string WaitingLine = "Versus: waiting for the one-second hold.";

    /// <summary>The largest challenge the menus offer: eight players of five overs each.</summary>
    public const int MaxPlayers = 8;
    public const int MaxRounds = 5;

    public const int BallsPerOver = 6;
    public const float PlayerLinePause = 0.5f;

    /// <summary>The ground the crowd is told: none, so it replays the sound it holds instead of drawing one.</summary>
    public static readonly CrowdLevel? NoLevel = null;

    public int[] playerScore = [];
    public int numBallThrown;
    public int ballThrowThreshold;
    public int playerIndex;

    private Coroutine? scoreRoutine;

    protected override int WhereModeIndex => 3;

    public int PlayerCount => playerScore.Length;

    private static CricketAmbienceManager? Stadium => CricketAmbienceManager._Instance;

    public override void StartGame()
    {
        var option = Settings.gameOption;
        var (players, rounds) = (option.numPlayer, option.numRound);
        option.numPlayer = Math.Clamp(players, 1, MaxPlayers);
        option.numRound = Math.Clamp(rounds, 1, MaxRounds);
        if ((players, rounds) != (option.numPlayer, option.numRound))
            Log.Warn($"Versus: {players} players of {rounds} overs is not possible; playing {option.numPlayer} of {option.numRound}.");
        Log.Info($"Versus starts: {option.numPlayer} players, {option.numRound * BallsPerOver} balls each.");
        Stadium?.SetAmbience(CrowdLevel.International);
        ReadIntro();
    }

    /// <summary>What the pause held goes on; with nothing held the challenge says where it stands.</summary>
    public override void OnResume()
    {
        base.OnResume();
        UpdateLevelHeader();
        if (SpeechHeld)
            return;
        switch (currentState)
        {
            case GameState.Intro:
                StartGame();
                break;
            case GameState.WaitAction:
                CheckReady();
                break;
            case GameState.Finish:
                SpeakOutcome();
                EndGame();
                break;
        }
    }

    public override void UpdateLevelHeader()
    {
        UpdateHeader(Header);
        UpdateFooter("");
    }

    public void ReadIntro()
    {
        ReadTTS(Dialogues?.versusWelcome);
        UpdateFooter(WelcomeFooter);
        UpdateHeader(Header);
        WaitForSpeech();
    }

    /// <summary>Every player at nought, the first to bat, and the first player called in.</summary>
    public void StartCricket()
    {
        ListenForOutcomes();
        playerScore = new int[Settings.gameOption.numPlayer];
        currentState = GameState.WaitAction;
        numBallThrown = 0;
        ballThrowThreshold = Settings.gameOption.numRound * BallsPerOver;
        playerIndex = 0;
        UpdatePlayerHeader();
        ReadPlayer();
        ReadTTS(Dialogues?.askReadyPress);
        Log.Info(WaitingLine);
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
                if (!matrixFlag)
                    StartMatchRoutine(matrix());
                ConfirmReady();
                break;
            case GameState.Play:
                currentState = GameState.Result;
                ReadResult();
                break;
            case GameState.Finish:
                BackToMenu();
                break;
        }
    }

    public override void OnHit()
    {
        StopCoroutine(scoreRoutine);
        CricketAmbienceManager.ReverseMatrix();
        hitScore = CricketManager.instance?.LastStroke?.Runs ?? 0;
        scoreRoutine = StartMatchRoutine(showScore());
        Played();
    }

    public override void OnBlock()
    {
        CricketAmbienceManager.ReverseMatrix();
        hitScore = 1;
        Played();
    }

    public override void OnMiss()
    {
        hitWicket = BallSpawner.SpawnPosition == SpawnPosition.Middle;
        CricketAmbienceManager.ReverseMatrix();
        hitScore = 0;
        Played();
    }

    /// <summary>The ball counted to the batter; the turn goes on, passes to the next player, or the game ends.</summary>
    public override void ReadResult()
    {
        numBallThrown++;
        playerScore[playerIndex] += hitScore;
        Log.Info($"Versus ball {numBallThrown}/{ballThrowThreshold} of player {playerIndex + 1}: {hitScore} runs{(hitWicket ? ", wicket" : "")}; {playerScore[playerIndex]} made.");
        SpeakOutcome();
        if (numBallThrown >= ballThrowThreshold || hitWicket)
        {
            if (playerIndex >= PlayerCount - 1)
            {
                EndGame();
                return;
            }
            NextPlayer();
            numBallThrown = 0;
        }
        currentState = GameState.WaitAction;
        // Still touching: that touch must be held two seconds in all before it calls for the ball.
        if (Runtime.Input.GetPointer())
            pressTime = -1;
        CheckReady();
        Log.Info(WaitingLine);
    }

    protected override void Update()
    {
        if (currentState == GameState.WaitAction)
            CheckPress();
    }

    private void Played()
    {
        currentState = GameState.Play;
        // No level: the crowd replays the sound it holds.
        StartMatchRoutine(CrowdReaction(() => NoLevel));
        NextStep();
    }

    private void UpdatePlayerHeader() =>
        UpdateHeader($"{Header}\nPlayer {(playerIndex + 1).ToString(CultureInfo.InvariantCulture)}");
}
