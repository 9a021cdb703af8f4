using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>The games service the host registered with the game's runtime; none counts as signed out.</summary>
public static class GamesServiceClient
{
    public static IGamesService? Current => GameRuntime.Current?.Services.Find<IGamesService>();

    /// <summary>The local user is authenticated.</summary>
    public static bool IsAuthenticated => Current?.IsAuthenticated ?? false;
}
