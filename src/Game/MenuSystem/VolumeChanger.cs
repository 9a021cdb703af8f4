using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// One volume of Settings as a level from <see cref="minVol"/> to <see cref="maxVol"/> tenths: Left one level down,
/// Right one up, heard on the next sound ("Change Volume"). At a bound the end sound plays and the level is said again.
/// </summary>
public sealed class VolumeChanger : SettingElement
{
    public VolumeType volumeType;
    public int maxVol = 10;
    public int minVol;

    /// <summary>The volume in tenths, halves to the even neighbour (0.65 is 6, 0.75 is 8).</summary>
    public int Level => Settings.TryGetVolume(volumeType, out var volume) ? (int)MathF.Round(volume * 10f, MidpointRounding.ToEven) : 0;

    public override string GetSettingText() => $"{originText}\r\n[{Level}/10]";

    protected override string ValueText => $"{Level}/10";

    public override void SwipeLeft() => Step(-1);

    public override void SwipeRight() => Step(1);

    public override void DoubleClick()
    {
        VoiceManager.Instance?.Stop();
        ReadElement();
    }

    protected override void SpeakValue() => MenuManager.ReadNumber(Level);

    private void Step(int by)
    {
        VoiceManager.Instance?.Stop();
        var level = Level;
        if (level == (by > 0 ? maxVol : minVol))
            AtBound(top: by > 0);
        else
        {
            SetVolume((level + by) * 0.1f);
            Log.Info($"{volumeType} volume {level + by}/10.");
            EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        }
        RefreshSettingText();
        SpeakValue();
    }

    private void SetVolume(float volume)
    {
        switch (volumeType)
        {
            case VolumeType.Ambience: Settings.ambienceVolume = volume; break;
            case VolumeType.Voice: Settings.voiceVolume = volume; break;
            case VolumeType.SFX: Settings.sfxVolume = volume; break;
            case VolumeType.Music: Settings.musicVolume = volume; break;
            case VolumeType.Location: Settings.locationSoundVolume = volume; break;
            case VolumeType.Ball: Settings.ballVolume = volume; break;
        }
    }
}
