namespace Pellworth.Desktop.GamesService;

/// <summary>What a <see cref="PendingWrite"/> does; the numbers are stored in the outbox.</summary>
internal enum WriteKind
{
    /// <summary>Raise an achievement's progress to a percentage.</summary>
    Progress = 1,

    /// <summary>Add steps to an incremental achievement.</summary>
    Increment = 2,

    /// <summary>Post a dated score to a leaderboard.</summary>
    Score = 3,
}
