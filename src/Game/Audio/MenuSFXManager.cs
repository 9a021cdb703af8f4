using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>The global queue of menu sound effects, apart from the voice so a click never cuts a sentence off.</summary>
public sealed class MenuSFXManager : KeptAudioManager<MenuSFXManager>
{
    public MenuSFXManager() => volumeType = VolumeType.SFX;
}
