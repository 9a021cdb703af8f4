using Pellworth.Engine;

namespace Pellworth.Engine.Tests.Speech;

/// <summary>Moves playing players through their clips with the tick clock and stops them at the end, as the headless mixer does.</summary>
public sealed class PlaybackAdvancer(Runtime runtime) : ITickSystem
{
    public void Step(EngineTime time)
    {
        foreach (var player in runtime.FindObjectsOfType<AudioSource>())
        {
            if (!player.IsPlaying || player.Clip is not { } clip)
                continue;
            player.PlayPosition += time.DeltaTime * player.Pitch;
            if (player.PlayPosition < clip.Length)
                continue;
            if (player.Loop && clip.Length > 0)
                player.PlayPosition %= clip.Length;
            else
                player.Stop();
        }
    }
}
