
namespace Pellworth.Game.Sounds;

/// <summary>One sound library for the whole process, so each sound is synthesised once however often a scene loads.</summary>
public static class SharedSounds
{
    public static SoundLibrary Library { get; } = new();
}
