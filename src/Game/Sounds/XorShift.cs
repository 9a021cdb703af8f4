namespace Pellworth.Game.Sounds;

/// <summary>A cheap seeded noise source for inner loops that need one random sample per output sample.</summary>
internal struct XorShift(uint seed)
{
    private uint state = seed == 0 ? 2463534242u : seed;

    /// <summary>A uniform value in [−1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)(state * (2.0 / uint.MaxValue) - 1);
    }
}
