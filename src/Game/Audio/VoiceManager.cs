namespace Pellworth.Game.Audio;

/// <summary>The global voice queue: menus, help and every spoken line outside a match.</summary>
public sealed class VoiceManager : KeptAudioManager<VoiceManager>;
