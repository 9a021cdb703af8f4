using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Steps the visual mode on "ChangeGraphic" (ThreeD, TwoD, Invert, Blind and round again), recolours everything,
/// shows the black curtain in the blind mode and speaks the new mode's name. The step reaches the settings file at
/// the next save, not by itself.
/// </summary>
public sealed class GraphicModeChanger : Behaviour
{
    public AudioClip? threeD;
    public AudioClip? twoD;
    public AudioClip? invert;
    public AudioClip? blind;

    public void ChangeGraphic()
    {
        Settings.graphicOption = Settings.graphicOption switch
        {
            GraphicOption.ThreeD => GraphicOption.TwoD,
            GraphicOption.TwoD => GraphicOption.Invert,
            GraphicOption.Invert => GraphicOption.Blind,
            _ => GraphicOption.ThreeD,
        };
        Log.Info($"Visual mode: {Settings.graphicOption}.");
        EventManager.TriggerEvent(GlobalEventNames.ChangeColor);
        ApplyMode();
        VoiceManager.Instance?.EnqueueAudio(Settings.graphicOption switch
        {
            GraphicOption.ThreeD => threeD,
            GraphicOption.TwoD => twoD,
            GraphicOption.Invert => invert,
            _ => blind,
        });
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.ChangeGraphic, ChangeGraphic);
        ApplyMode();
    }

    protected override void OnDisable() => EventManager.StopListening(GlobalEventNames.ChangeGraphic, ChangeGraphic);

    private void ApplyMode()
    {
        // The flat and inverted looks are colour rules of the changers; only the blind mode covers the screen.
        MenuHeader.BlindMode(Settings.graphicOption == GraphicOption.Blind);
    }
}
