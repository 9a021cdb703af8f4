using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Career;

/// <summary>Saving the career after every ball and at each level start, and continuing it from the save.</summary>
public sealed partial class CricketCareer
{
    private static CricketSaveLoadManager? SaveManager => CricketSaveLoadManager.instance;

    public void SaveGame()
    {
        saveFile._encryMatchScore = _encryMatchScore;
        saveFile._encryNumBallThrown = _encryNumBallThrown;
        saveFile._encryHighScore = _encryHighScore;
        saveFile.skippable = true;
        saveFile.curCareer = (int)careerState;
        saveFile.winCondition = winCondition;
        saveFile.numOut = numOut;
        saveFile.numPlayer = PlayerCount;
        saveFile.playerIndex = playerIndex;
        saveFile.nextPlayerIndex = nextPlayerIndex;
        SaveAchievementState(saveFile);
        if (SaveManager is not { } manager)
            return;
        manager.SaveFile = saveFile;
        manager.SaveGame();
    }

    /// <summary>
    /// Continues the saved career at the ball after the last one played: runs, balls, wickets, strike, level and
    /// side as saved, every batter on 0 and not out. Without a usable save a new career starts.
    /// </summary>
    public override void LoadGame()
    {
        if (SaveManager is not { } manager || !manager.LoadGame())
        {
            Log.Warn("Continue: there is no career to continue; a new career starts.");
            StartGame();
            return;
        }
        InitAchievements();
        ListenForOutcomes();
        currentState = GameState.WaitAction;
        saveFile = manager.SaveFile;
        careerState = (CareerState)saveFile.curCareer;
        UpdateLevelHeader();
        _encryNumBallThrown = saveFile._encryNumBallThrown;
        _encryMatchScore = saveFile._encryMatchScore;
        StartMatchRoutine(ChangeAmbience());
        Settings.gameOption.numPlayer = saveFile.numPlayer;
        players = NewSide(saveFile.numPlayer);
        ballThrowThreshold = Level.Balls;
        outThreshold = Level.Wickets;
        winCondition = saveFile.winCondition;
        numOut = saveFile.numOut;
        playerIndex = saveFile.playerIndex;
        nextPlayerIndex = saveFile.nextPlayerIndex;
        _encryHighScore = saveFile._encryHighScore;
        RestoreAchievementState(saveFile);
        Log.Info($"Continue: {careerState} level, ball {numBallThrown + 1} of {ballThrowThreshold}, {matchScore} runs, {numOut} wickets, career score {highScore}.");
        // A level under way is named first, then where it stands; one already won goes on with the next level's
        // introduction, which names it.
        if (winCondition - matchScore < 0)
        {
            OnResume();
            return;
        }
        Audio.VoiceManager.Instance?.Stop();
        SpeakLevelName();
        RunsLeft();
        AskForTheGo();
        Log.Info(WaitingLine);
    }

    private void ClearSave() => SaveManager?.ClearSave();
}
