namespace Pellworth.Game.Match;

/// <summary>Why a ball in the block lesson was not blocked.</summary>
public enum BlockFault
{
    /// <summary>The ball was blocked.</summary>
    None,

    /// <summary>No block was held while the ball came.</summary>
    NoBlock,

    /// <summary>A block was held, but in another lane than the ball's.</summary>
    WrongSide,

    /// <summary>The block began after the ball had reached the block zone.</summary>
    TooLate,

    /// <summary>The block was let go before the ball reached the block zone.</summary>
    LetGoTooSoon,
}
