using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>Where a held block meets the ball: a body entering it is blocked when the bat holds the right lane.</summary>
public sealed class ScoreBlockArea : Behaviour
{
    public CricketBat? bat;

    protected override void OnTriggerEnter(Component other) => Arrived();

    protected override void OnTriggerEnter2D(Component other) => Arrived();

    private void Arrived() => bat?.BallAtBlockZone();
}
