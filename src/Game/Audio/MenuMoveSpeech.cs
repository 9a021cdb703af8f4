namespace Pellworth.Game.Audio;

/// <summary>
/// Marks what the menus say as they are moved through (a menu opened, an entry reached, a value changed): it is said
/// and R says it again, but "What was said" keeps only the game's messages. Tick thread only.
/// </summary>
public static class MenuMoveSpeech
{
    private static int depth;

    /// <summary>True while a menu move is being spoken: the items queued now are marked.</summary>
    public static bool Active => depth > 0;

    /// <summary>Everything queued until the scope is disposed is a menu move.</summary>
    public static Scope Begin()
    {
        depth++;
        return new Scope();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => depth--;
    }
}
