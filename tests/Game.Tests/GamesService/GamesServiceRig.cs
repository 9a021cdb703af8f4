/*
 * Gives achievement and leaderboard tests a core host with the fake service registered, and
 * gathers the announced achievement ids. The achievement counters, map and flags are static and so
 * shared between tests, which is why they are reset both on creation and on disposal. A test acts,
 * calls Answer when it needs the service's reply, then disposes the rig.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.GamesService;

/// <summary>A core host with a fake games service and the achievement statics reset.</summary>
internal sealed class GamesServiceRig : IDisposable
{
    public GamesServiceRig()
    {
        Service = new FakeGamesService(Core.Runtime);
        Core.Runtime.Services.Set<IGamesService>(Service);
        ResetAchievementState();
        GooglePlayAchievements.OnAchievementUnlocked.AddListener(Announced.Add);
    }

    public CoreHost Core { get; } = new();
    public FakeGamesService Service { get; }
    public List<string> Announced { get; } = new();

    /// <summary>Runs a tick so that the service's answers arrive.</summary>
    public void Answer() => Core.Host.Step();

    public void Dispose()
    {
        // The event is static and would otherwise keep feeding this rig's list during later tests.
        GooglePlayAchievements.OnAchievementUnlocked.RemoveListener(Announced.Add);
        ResetAchievementState();
        Core.Dispose();
    }

    private static void ResetAchievementState()
    {
        GooglePlayAchievements.playerCount = 1;
        GooglePlayAchievements.isBlindMode = false;
        GooglePlayAchievements.point4Count = 0;
        GooglePlayAchievements.point6Count = 0;
        GooglePlayAchievements.achievementsMap = new Dictionary<string, bool>();
        Settings.hasLoggedIn = false;
    }
}
