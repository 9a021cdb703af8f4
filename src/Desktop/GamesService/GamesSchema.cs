namespace Pellworth.Desktop.GamesService;

/// <summary>The tables of the games database, version by version; the two dialects differ only in how a row number is made.</summary>
internal static class GamesSchema
{
    public static IReadOnlyList<string[]> Migrations(string scoreIdColumn) =>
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
            "CREATE INDEX scores_by_board_and_date ON scores (leaderboard_id, set_ms)",
        ],
    ];
}
