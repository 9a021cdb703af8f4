using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>Queues a short text on a queue: as its rendered voice line when that is ready, else spoken as it is.</summary>
public static class SpokenWords
{
    public static void Say(AudioManager? queue, string text)
    {
        if (queue is null || text.Length == 0)
            return;
        if (queue.Runtime.Services.Find<VoiceLineService>()?.Get(text) is { Clip: { } clip })
            queue.EnqueueAudio(clip);
        else
            queue.EnqueueText(text);
    }
}
