using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>
/// The achievement rules the career feeds after every ball, their counters, and the map of completed
/// achievements as last loaded. Nothing is unlocked, incremented or announced while signed out; the counters
/// still count.
/// </summary>
public static class GooglePlayAchievements
{
    /// <summary>Player count of the career being played.</summary>
    public static int playerCount;

    /// <summary>The career has been played in the blind view throughout.</summary>
    public static bool isBlindMode;

    /// <summary>4-run strokes in the level.</summary>
    public static int point4Count;

    /// <summary>6-run strokes in the level.</summary>
    public static int point6Count;

    /// <summary>Raised with an achievement's identifier when the game unlocks it.</summary>
    public static readonly TextEvent OnAchievementUnlocked = new();

    /// <summary>Unlocks reported and not yet answered: their news is still to come.</summary>
    public static int UnlocksAwaited { get; private set; }

    /// <summary>Identifier to completed.</summary>
    public static Dictionary<string, bool> achievementsMap = new();

    private const int StrokesInARow = 3;
    private const int CenturyRuns = 100;

    static GooglePlayAchievements() => RunState.Track(StartOfRun);

    public static void Init()
    {
        GamesServiceClient.Current?.LoadAchievements(loaded =>
        {
            if (loaded is null)
                return;
            achievementsMap.Clear();
            foreach (var achievement in loaded)
            {
                if (!achievementsMap.TryAdd(achievement.Id, achievement.Completed))
                    Log.Warn($"Achievements: {achievement.Id} was loaded twice; the first state is kept.");
            }
        });
    }

    public static void UnlockAchievement(string id)
    {
        if (GamesServiceClient.Current is not { IsAuthenticated: true } service)
            return;
        if (achievementsMap.TryGetValue(id, out var completed) && completed)
            return;
        // Held as done while the answer is on its way, so the next ball does not ask again; announced only once
        // the service has kept the unlock, which a lost server's outbox counts as.
        achievementsMap[id] = true;
        UnlocksAwaited++;
        service.ReportProgress(id, 100, stored =>
        {
            UnlocksAwaited--;
            achievementsMap[id] = stored;
            if (stored)
                OnAchievementUnlocked.Invoke(id);
        });
    }

    public static void CheckHitPoint(int hitPoints)
    {
        if (playerCount != 1)
            return;
        if (hitPoints == 6 && ++point6Count == StrokesInARow)
            UnlockAchievement(PWSID.achievement_six_machine);
        else if (hitPoints == 4 && ++point4Count == StrokesInARow)
            UnlockAchievement(PWSID.achievement_batters_dozen);
    }

    public static void CheckTotalScore(int score)
    {
        if (score >= CenturyRuns && playerCount == 1)
            UnlockAchievement(PWSID.achievement_centurion);
    }

    /// <summary>One step of both ball-count achievements for a ball that scored, without waiting for the answers.</summary>
    public static void AddHitCount(int score)
    {
        if (score == 0 || playerCount != 1 || GamesServiceClient.Current is not { IsAuthenticated: true } service)
            return;
        service.IncrementAchievement(PWSID.achievement_dremmick_award, 1);
        service.IncrementAchievement(PWSID.achievement_glutton_for_punishment, 1);
    }

    public static void DetectBlindMode()
    {
        if (Settings.graphicOption != GraphicOption.Blind)
            isBlindMode = false;
    }

    /// <summary>Called after the International level is won.</summary>
    public static void CheckCareerModeComplete()
    {
        if (playerCount == 1)
            UnlockAchievement(isBlindMode ? PWSID.achievement_quorrin__master_blaster : PWSID.achievement_world_class_cricketer);
        else if (playerCount == 11)
            UnlockAchievement(PWSID.achievement_team_of_champions);
    }

    private static void StartOfRun()
    {
        playerCount = 0;
        isBlindMode = false;
        point4Count = 0;
        point6Count = 0;
        achievementsMap = new();
    }
}
