namespace Pellworth.Engine;

/// <summary>Keeps a scene's hold on its voice lines (<see cref="VoiceLineService.Hold"/>) for as long as its object lives.</summary>
public sealed class HeldVoiceLines : Behaviour
{
    public IDisposable? Hold { get; set; }

    protected internal override void OnDestroy()
    {
        Hold?.Dispose();
        Hold = null;
    }
}
