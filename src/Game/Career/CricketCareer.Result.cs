using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Career;

/// <summary>What a played ball does: the runs, the strike and the wickets, the end of a level and of the career.</summary>
public sealed partial class CricketCareer
{
    /// <summary>The longest the next question waits for the games service's answer to an unlock, in seconds.</summary>
    public const float NewsWaitSeconds = 2f;

    /// <summary>The doubling and the achievement points go into the final score once per career.</summary>
    private bool finalScoreWorkedOut;

    public override void ReadResult()
    {
        numBallThrown++;
        players[playerIndex].score += hitScore;
        var crowd = Level.Crowd;
        // The crowd answers when the runs have been said, so the number is heard clear of the cheer.
        StartMatchRoutine(CrowdReaction(() => crowd, SpeakOutcome()));
        matchScore += hitScore;
        var left = winCondition - matchScore;
        Log.Info($"Career ball {numBallThrown}/{ballThrowThreshold}: {hitScore} runs{(hitWicket ? ", wicket" : "")}; {matchScore} made, {left + 1} to win.");
        if (left >= 0)
            SpeakRunsNeeded();
        else
            UpdateFooter("");
        CheckBallAchievements();
        // News of an achievement goes before the next question: an unlock is announced when the service answers.
        if (NewsAwaited == 0)
            GoOnAfterTheBall(left);
        else
            StartMatchRoutine(AfterTheNews(left));
    }

    private IEnumerator AfterTheNews(int left)
    {
        var waited = 0f;
        while (NewsAwaited > 0 && waited < NewsWaitSeconds)
        {
            waited += (float)Clock.ElapsedFrameTime;
            yield return null;
        }
        GoOnAfterTheBall(left);
    }

    /// <summary>The level won or lost, or the next ball offered; the career saved while it goes on.</summary>
    private void GoOnAfterTheBall(int left)
    {
        if (left < 0)
            StartMatchRoutine(win());
        else if (numBallThrown < ballThrowThreshold)
            CheckSwitchPlayer();
        else
            ConclusionLoss();
        if (currentState != GameState.Finish)
            SaveGame();
    }

    /// <summary>A wicket, the end of an over and odd runs change the batters; then the next ball is offered.</summary>
    public void CheckSwitchPlayer()
    {
        var striker = playerIndex;
        var wicketFell = hitWicket;
        var changed = false;
        if (hitWicket)
        {
            hitWicket = false;
            numOut++;
            SpeakWickets();
            players[playerIndex].isOut = true;
            if (PlayerCount < outThreshold && players.All(p => p.isOut))
            {
                foreach (var player in players)
                    player.isOut = false;
            }
            if (numOut >= outThreshold)
            {
                ConclusionLossWicket();
                return;
            }
            NextPlayer();
        }
        var oddRuns = hitScore % 2 == 1;
        if (numBallThrown % CareerLevel.BallsPerOver == 0)
        {
            NextPlayer();
            if (oddRuns)
                NextPlayer();
            changed = true;
        }
        else if (oddRuns)
        {
            NextPlayer();
            changed = true;
        }
        if ((!wicketFell && !changed) || PlayerCount == 1 || playerIndex == striker)
            AskReady();
        else
            SpeakPassDevice(striker, playerIndex);
        currentState = GameState.WaitAction;
        // Still touching: that touch must be held two seconds in all before it calls for the ball.
        if (Runtime.Input.GetPointer())
            pressTime = -1;
        Log.Info(WaitingLine);
    }

    /// <summary>The batter at the other end takes strike; the next batter not out, after the striker, goes to the other end.</summary>
    public void NextPlayer()
    {
        playerIndex = nextPlayerIndex;
        nextPlayerIndex = playerIndex;
        for (var step = 1; step < players.Length; step++)
        {
            var candidate = (playerIndex + step) % players.Length;
            if (!players[candidate].isOut)
            {
                nextPlayerIndex = candidate;
                return;
            }
        }
    }

    public void ConclusionWin()
    {
        var again = currentState == GameState.Finish;
        CricketEventManager.StopListening(CricketEventNames.HitSwing, hitListener);
        CricketEventManager.StopListening(CricketEventNames.Block, blockListener);
        CricketEventManager.StopListening(CricketEventNames.MissSwing, missListener);
        SpeakWin();
        if (PlayerCount > 1)
            PlayerMVP();
        if (careerState != CareerState.International)
        {
            CheckHighScore();
            Log.Info($"Career: completed {careerState} level; num player: {PlayerCount}.");
            careerState = Level.Next!.State;
            return;
        }
        UpdateHeader(WorldCupHeader);
        CheckHighScore();
        ReadHighScore();
        currentState = GameState.Finish;
        hasWon = true;
        if (!again)
        {
            if (Settings.reviewGamePlayLeft >= 0)
            {
                Settings.reviewGamePlayLeft--;
                SettingsManager.SaveSettings();
            }
            Log.Info($"Career: completed International level; num player: {PlayerCount}.");
            CareerModeComplete();
        }
        ClearSave();
        WaitForSpeech();
    }

    public void ConclusionLossWicket()
    {
        SpeakWicketLoss();
        ConclusionLoss();
    }

    public void ConclusionLoss()
    {
        SpeakLoss();
        Log.Info($"Career: lost at {careerState} level{(numOut < outThreshold ? "" : " by hitting wickets")}; num player: {PlayerCount}.");
        CheckHighScore();
        ReadHighScore();
        ClearSave();
        hasWon = false;
        currentState = GameState.Finish;
        WaitForSpeech();
    }

    /// <summary>The level's points, once per level: (runs ÷ balls, truncated, + runs) × the level's multiplier.</summary>
    public void CheckHighScore()
    {
        if (currentState == GameState.Finish)
            return;
        if (numBallThrown == 0)
            numBallThrown = 1;
        var runs = matchScore;
        var points = (int)MathF.Round((float)(runs / numBallThrown + runs) * Level.Multiplier, MidpointRounding.ToEven);
        highScore = careerState == CareerState.School ? points : highScore + points;
        Log.Info($"Career: {points} points for the {careerState} level; career score {highScore}.");
    }

    /// <summary>The final score: doubled when played blind, plus the achievements' points; a new best is stored and announced.</summary>
    public void ReadHighScore()
    {
        if (!finalScoreWorkedOut)
        {
            finalScoreWorkedOut = true;
            if (saveFile.isBlindMode)
                highScore *= 2;
            highScore += AchievementScore();
        }
        var score = highScore;
        var isNewBest = HighScoreManager.Highscore is { } best && best.highestScore < score;
        if (isNewBest)
        {
            HighScoreManager.Highscore!.highestScore = score;
            HighScoreManager.SaveScore();
            newHighScore = true;
        }
        Log.Info($"Career over: final score {score}{(isNewBest ? ", a new best" : "")}.");
        SpeakFinalScore(score, isNewBest);
        PostScore(score);
    }
}
