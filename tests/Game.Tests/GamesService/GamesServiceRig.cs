using Pellworth.Engine;
using Pellworth.Game.GamesService;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.GamesService;

/// <summary>A core host with a fake games service, for a career of one batter.</summary>
internal sealed class GamesServiceRig : IDisposable
{
    public GamesServiceRig()
    {
        Service = new FakeGamesService(Core.Runtime);
        Core.Runtime.Services.Set<IGamesService>(Service);
        GooglePlayAchievements.playerCount = 1;
        GooglePlayAchievements.OnAchievementUnlocked.AddListener(Announced.Add);
    }

    public CoreHost Core { get; } = new();
    public FakeGamesService Service { get; }
    public List<string> Announced { get; } = new();

    /// <summary>Runs a tick so that the service's answers arrive.</summary>
    public void Answer() => Core.Host.Step();

    public void Dispose()
    {
        GooglePlayAchievements.OnAchievementUnlocked.RemoveListener(Announced.Add);
        Core.Dispose();
    }
}
