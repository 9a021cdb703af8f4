namespace Pellworth.Desktop.GamesService;

/// <summary>
/// The tables of the games database, version by version. The two dialects differ in how a row number is made
/// and in how a trigger is written; <paramref name="keepBest"/> makes the trigger that keeps each holder's best
/// score in <c>best_scores</c> whenever a row goes into <c>scores</c>, by the game or by an administrator.
/// </summary>
internal static class GamesSchema
{
    /// <summary>The statement a trigger runs: the new row's score becomes the holder's best when it is higher.</summary>
    public const string KeepBest =
        """
        INSERT INTO best_scores (leaderboard_id, user_id, score, set_ms)
        VALUES (NEW.leaderboard_id, NEW.user_id, NEW.score, NEW.set_ms)
        ON CONFLICT (leaderboard_id, user_id) DO UPDATE SET score = excluded.score, set_ms = excluded.set_ms
        WHERE excluded.score > best_scores.score
        """;

    public static IReadOnlyList<string[]> Migrations(string scoreIdColumn, string[] keepBest) =>
    [
        [
            "CREATE TABLE profiles (user_id TEXT PRIMARY KEY, login TEXT NOT NULL UNIQUE, name TEXT NOT NULL, created_ms BIGINT NOT NULL)",
            "CREATE TABLE achievements (achievement_id TEXT PRIMARY KEY, total_steps INTEGER NOT NULL)",
            """
            CREATE TABLE achievement_progress (
                user_id TEXT NOT NULL REFERENCES profiles (user_id),
                achievement_id TEXT NOT NULL REFERENCES achievements (achievement_id),
                steps INTEGER NOT NULL,
                unlocked_ms BIGINT,
                PRIMARY KEY (user_id, achievement_id))
            """,
            "CREATE TABLE leaderboards (leaderboard_id TEXT PRIMARY KEY, title TEXT NOT NULL, players_post INTEGER NOT NULL)",
            $"""
            CREATE TABLE scores (
                score_id {scoreIdColumn},
                leaderboard_id TEXT NOT NULL REFERENCES leaderboards (leaderboard_id),
                user_id TEXT NOT NULL REFERENCES profiles (user_id),
                score BIGINT NOT NULL,
                set_ms BIGINT NOT NULL)
            """,
            // Covers the day's and the week's views, which read the scores of their span only.
            "CREATE INDEX scores_by_board_and_date ON scores (leaderboard_id, set_ms, user_id, score)",
        ],
        [
            // The all-time view reads a page of bests in rank order instead of grouping every score.
            """
            CREATE TABLE best_scores (
                leaderboard_id TEXT NOT NULL REFERENCES leaderboards (leaderboard_id),
                user_id TEXT NOT NULL REFERENCES profiles (user_id),
                score BIGINT NOT NULL,
                set_ms BIGINT NOT NULL,
                PRIMARY KEY (leaderboard_id, user_id))
            """,
            "CREATE INDEX best_scores_in_rank_order ON best_scores (leaderboard_id, score DESC, set_ms, user_id)",
            """
            INSERT INTO best_scores (leaderboard_id, user_id, score, set_ms)
            SELECT leaderboard_id, user_id, score, set_ms FROM (
                SELECT leaderboard_id, user_id, score, set_ms,
                       ROW_NUMBER() OVER (PARTITION BY leaderboard_id, user_id ORDER BY score DESC, set_ms) AS n
                FROM scores) AS ordered
            WHERE n = 1
            """,
            .. keepBest,
        ],
        [
            // A write sent again after a lost answer is known by its identifier and applied once.
            "CREATE TABLE applied_writes (write_id TEXT PRIMARY KEY, applied_ms BIGINT NOT NULL)",
        ],
    ];
}
