using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The visual mode. The entry does not change it itself: it raises "ChangeGraphic", whose listener steps ThreeD,
/// TwoD, Invert, Blind and round again and speaks the new mode's name, as the G key does; the label then follows.
/// </summary>
public sealed class GraphicsChanger : SettingElement
{
    public GraphicsTitle titleSettings = new();

    protected override string ValueText => titleSettings.For(Settings.graphicOption);

    public override void SwipeLeft() => NextMode();

    public override void SwipeRight() => NextMode();

    public override void DoubleClick() => NextMode();

    protected override void SpeakValue() => SpokenWords.Say(VoiceManager.Instance, titleSettings.Spoken(Settings.graphicOption));

    private void NextMode()
    {
        VoiceManager.Instance?.Stop();
        EventManager.TriggerEvent(GlobalEventNames.ChangeGraphic);
        RefreshSettingText();
    }
}
