using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>The match's sound effects; a clip of a list is drawn uniformly each time it is played.</summary>
public sealed class CricketSFX : Component
{
    public List<AudioClip> miss = new();
    public AudioClip? middle;
    public AudioClip? left;
    public AudioClip? right;
    public List<AudioClip> bat_hit_air = new();
    public List<AudioClip> bat_hit_ground = new();
    public List<AudioClip> block = new();
    public List<AudioClip> wicketHit = new();
    public AudioClip? achievement;
    public AudioClip? newHighScore;

    public Random random = Random.Shared;

    /// <summary>A uniformly drawn clip of the list; null for an empty list.</summary>
    public AudioClip? Pick(List<AudioClip> clips) => clips.Count == 0 ? null : clips[random.Next(clips.Count)];
}
