using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>The stumps: a body striking them went past the bat, and the stumps are heard rattling.</summary>
public sealed class Wicket : Behaviour
{
    public CricketSFX? sfxHolder;
    public AudioSource? ballSource;

    protected override void OnCollisionEnter(Component other) => Struck();

    protected override void OnCollisionEnter2D(Component other) => Struck();

    private void Struck()
    {
        CricketEventManager.TriggerEvent(CricketEventNames.MissSwing);
        if (ballSource is null || sfxHolder?.Pick(sfxHolder.wicketHit) is not { } clip)
            return;
        ballSource.Clip = clip;
        ballSource.Play();
    }
}
