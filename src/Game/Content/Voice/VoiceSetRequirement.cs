namespace Pellworth.Game.Content.Voice;

/// <summary>
/// A set the game reads. Sets read by clip index or by fixed variant also fix their shape: at least
/// <see cref="MinVariants"/> variants and, when <see cref="ClipCount"/> is given, exactly that many lines in every variant.
/// </summary>
public sealed record VoiceSetRequirement(string Name, int MinVariants = 1, int? ClipCount = null)
{
    public static VoiceSetRequirement Any(string name) => new(name);

    public static VoiceSetRequirement Clips(string name, int clipCount, int minVariants = 1) =>
        new(name, minVariants, clipCount);
}
