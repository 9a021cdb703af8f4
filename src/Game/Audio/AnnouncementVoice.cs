using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Audio;

/// <summary>The queue for news that can come at any moment: the match voice while a match of this run is on, else the menu voice.</summary>
public static class AnnouncementVoice
{
    public static AudioManager? For(Runtime runtime) =>
        CricketVoiceManager.GetManager() is { IsDestroyed: false } voice && voice.Runtime == runtime ? voice : VoiceManager.Instance;
}
