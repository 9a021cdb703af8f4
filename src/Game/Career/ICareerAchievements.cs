namespace Pellworth.Game.Career;

/// <summary>
/// What a career tells the games service as it is played, and the little it asks back. The match scene gives the
/// career the games service's (<see cref="CricketCareer.achievements"/>); a career without one tells nobody.
/// </summary>
public interface ICareerAchievements
{
    /// <summary>Unlocks told and not yet answered: their news is still to come, and the next question waits for it.</summary>
    int NewsAwaited { get; }

    /// <summary>What has been counted of the level, for the save.</summary>
    AchievementCounts Counts { get; }

    /// <summary>A career starts or goes on from its save: the achievements won so far are loaded.</summary>
    void CareerStarted();

    /// <summary>A level starts, its counts from 0, with a side of <paramref name="players"/>, played blind or not.</summary>
    void LevelStarted(int players, bool blind);

    /// <summary>A saved career goes on with what its save had counted, with a side of <paramref name="players"/>.</summary>
    void Restore(AchievementCounts counts, int players);

    /// <summary>A ball was played for <paramref name="runs"/>; the first batter has <paramref name="firstBatterScore"/> in all.</summary>
    void BallPlayed(int runs, int firstBatterScore);

    /// <summary>The International level has been won.</summary>
    void CareerWon();

    /// <summary>The points of the achievements won, which the final score adds.</summary>
    int WonPoints();

    /// <summary>The career's final score, for the leaderboard.</summary>
    void FinalScore(int score);
}
