namespace Pellworth.Game.Match;

/// <summary>
/// The block held against one ball, on the delivery timer (seconds after the ball was bowled): when the block last
/// began and in which lane, when it was last held, and when the ball reached the block zone. <see cref="Fault"/> says
/// what kept the ball from being blocked, and <see cref="OffMilliseconds"/> by how much.
/// </summary>
public sealed class BlockAttempt
{
    // The ball reaches the zone in the physics step, before the tick's input holds the block again.
    private const float HeldThrough = 0.005f;

    public float? BeganAt { get; private set; }
    public float? LastHeldAt { get; private set; }
    public SpawnPosition Lane { get; private set; }
    public float? BallReachedAt { get; private set; }

    /// <summary>A new ball: a block already held counts from its bowling.</summary>
    public void Reset(bool holding, SpawnPosition lane) =>
        (BeganAt, LastHeldAt, BallReachedAt, Lane) = (holding ? 0 : null, holding ? 0 : null, null, lane);

    /// <summary>The block is held at <paramref name="at"/>: on from the tick before (<paramref name="continuing"/>) in the same lane, or anew.</summary>
    public void Held(float at, SpawnPosition lane, bool continuing)
    {
        if (!continuing || lane != Lane || BeganAt is null)
            (BeganAt, Lane) = (at, lane);
        LastHeldAt = at;
    }

    /// <summary>The first time the ball touches the block zone.</summary>
    public void BallReached(float at) => BallReachedAt ??= at;

    /// <summary>What kept the ball from <paramref name="ballLane"/> from being blocked.</summary>
    public BlockFault Fault(SpawnPosition ballLane)
    {
        if (BeganAt is not { } began)
            return BlockFault.NoBlock;
        if (Lane != ballLane)
            return BlockFault.WrongSide;
        if (BallReachedAt is not { } reached)
            return BlockFault.None;
        if (began > reached)
            return BlockFault.TooLate;
        return LastHeldAt < reached - HeldThrough ? BlockFault.LetGoTooSoon : BlockFault.None;
    }

    /// <summary>How far off the block was, in whole milliseconds (at least 1): how late it began, or how soon it was let go.</summary>
    public int OffMilliseconds(BlockFault fault) => fault switch
    {
        BlockFault.TooLate when BeganAt is { } began && BallReachedAt is { } reached => Milliseconds(began - reached),
        BlockFault.LetGoTooSoon when LastHeldAt is { } held && BallReachedAt is { } reached => Milliseconds(reached - held),
        _ => 0,
    };

    private static int Milliseconds(float seconds) => Math.Max(1, (int)Math.Round(seconds * 1000));
}
