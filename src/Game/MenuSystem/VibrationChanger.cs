/*
 * A setting entry with two values, where both arrows go through Switch: a new value is stored and
 * then reported through Changed, while one that is already set counts as a bound.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>Vibration on (Right) or off (Left); offered only on a device that can vibrate.</summary>
public sealed class VibrationChanger : SettingElement
{
    public string vibrationOn = "On", vibrationOff = "Off";

    public override bool IsAvailable => Runtime.Services.Find<IDeviceService>() is { CanVibrate: true };

    protected override string ValueText => Settings.vibration ? vibrationOn : vibrationOff;

    public override void SwipeLeft() => Switch(false);

    public override void SwipeRight() => Switch(true);

    protected override void SpeakValue() => SpokenWords.Say(VoiceManager.Instance, ValueText);

    private void Switch(bool on)
    {
        if (Settings.vibration == on)
        {
            // Right while on is the top end, Left while off the bottom; the setting is not
            // written.
            AtBound(top: on);
            RefreshSettingText();
            return;
        }
        Settings.vibration = on;
        Changed();
    }
}
