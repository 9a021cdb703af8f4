namespace Pellworth.Game.Match;

/// <summary>The side a delivery comes from, and the direction of a stroke or block.</summary>
public enum SpawnPosition
{
    Left = 0,
    Right = 1,
    Middle = 2,
    Count = 3,
}
