using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>The global voice queue: menus, help and every spoken line outside a match.</summary>
public sealed class VoiceManager : KeptAudioManager<VoiceManager>
{
    /// <summary>The end of a batch is logged, so that the end of what the menus say can be told without listening.</summary>
    public override void OnFinishSpeech()
    {
        Log.Info("All said by the voice queue.");
        base.OnFinishSpeech();
    }
}
