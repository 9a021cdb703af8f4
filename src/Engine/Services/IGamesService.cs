namespace Pellworth.Engine;

/// <summary>
/// The games service: sign-in, achievements and leaderboards of the signed-in player. Every member is called on
/// the tick thread, and every answer is delivered there, at the start of a later tick, in the order asked.
/// Signed out, loads answer with nothing and reports answer false.
/// </summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    /// <summary>False while the service cannot be reached or does not answer in time; true again once it answers.</summary>
    bool IsAnswering { get; }

    /// <summary>The signed-in player; null while signed out.</summary>
    GamesServiceUser? LocalUser { get; }

    /// <summary>Signs the player in; <paramref name="interactive"/> is the sign-in the player asked for.</summary>
    void SignIn(bool interactive, Action<SignInResult> onDone);

    void SignOut();

    /// <summary>Gives the signed-in player another display name: plain text of at most <see cref="GamesServiceUser.MaxNameLength"/> characters.</summary>
    void RenameLocalUser(string name, Action<bool>? onDone = null);

    /// <summary>The player's achievement states; null when signed out or on failure.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementState>?> onDone);

    /// <summary>Progress 0..100; 100 unlocks. The answer is whether the achievement is now unlocked.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool>? onDone = null);

    /// <summary>Adds steps to an incremental achievement, which unlocks at its step total.</summary>
    void IncrementAchievement(string achievementId, int steps, Action<bool>? onDone = null);

    /// <summary>Adds a score of the signed-in player to a leaderboard, dated now.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? onDone = null);

    /// <summary>A page of a leaderboard with the player's own entry; null when signed out or on failure.</summary>
    void LoadScores(string leaderboardId, LeaderboardQuery query, Action<LeaderboardScores?> onDone);

    /// <summary>The profiles of the given players that exist, in no promised order.</summary>
    void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GamesServiceUser>> onDone);
}
