using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>Behind the batsman: a body entering it went past the bat.</summary>
public sealed class ScoreMissArea : Behaviour
{
    public CricketBat? bat;

    protected override void OnTriggerEnter(Component other) => CricketEventManager.TriggerEvent(CricketEventNames.MissSwing);

    protected override void OnTriggerEnter2D(Component other) => CricketEventManager.TriggerEvent(CricketEventNames.MissSwing);
}
