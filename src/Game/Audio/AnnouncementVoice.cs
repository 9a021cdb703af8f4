using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>The queue for news that can come at any moment: the running scene's (the match voice) while it is of this run, else the menu voice.</summary>
public static class AnnouncementVoice
{
    public static AudioManager? For(Runtime runtime) =>
        RunningScene.Current is { IsDestroyed: false } scene && scene.Runtime == runtime && scene.newsVoice is { IsDestroyed: false } voice
            ? voice
            : VoiceManager.Instance;
}
