using Pellworth.Engine;
using Pellworth.Game.Sounds;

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

    /// <summary>Takes each effect from the sound library.</summary>
    public void Fill(SoundLibrary library)
    {
        left = library.Get(SoundLibrary.ApproachLeft);
        right = library.Get(SoundLibrary.ApproachRight);
        middle = library.Get(SoundLibrary.ApproachMiddle);
        miss = SoundLibrary.BatSwishes.Select(library.Get).ToList();
        bat_hit_air = [library.Get(SoundLibrary.BatHitAir)];
        bat_hit_ground = [library.Get(SoundLibrary.BatHitGround)];
        block = [library.Get(SoundLibrary.Block)];
        wicketHit = [library.Get(SoundLibrary.WicketHit)];
        achievement = library.Get(SoundLibrary.Achievement);
        newHighScore = library.Get(SoundLibrary.NewHighScore);
    }

    /// <summary>A uniformly drawn clip of the list; null for an empty list.</summary>
    public AudioClip? Pick(List<AudioClip> clips) => clips.Count == 0 ? null : clips[random.Next(clips.Count)];
}
