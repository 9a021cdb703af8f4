using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Content;

/// <summary>
/// Developer aid until the game modes bowl: Space bowls a ball from a random side, and the timing bar is
/// shown so the delivery timer can be watched.
/// </summary>
public sealed class DeveloperBowlingKey : Behaviour
{
    public static readonly Color BarColor = new(1f, 0.84f, 0.2f, 0.9f);

    protected override void Update()
    {
        if (Settings.isPaused || !Runtime.Input.GetKeyDown(Key.Space) || BallSpawner.instance is not { } spawner)
            return;
        spawner.SpawnBallRandom();
        if (spawner.bar is not null)
            spawner.bar.color = BarColor;
    }
}
