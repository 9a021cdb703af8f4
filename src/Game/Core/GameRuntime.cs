using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The runtime the game's global helpers (delayed work, packaged files) belong to. Switching to another
/// runtime starts the run afresh (<see cref="RunState.Reset"/>).
/// </summary>
public static class GameRuntime
{
    public static Runtime? Current { get; private set; }

    public static void Use(Runtime runtime)
    {
        if (Current == runtime)
            return;
        Current = runtime;
        RunState.Reset();
    }
}
