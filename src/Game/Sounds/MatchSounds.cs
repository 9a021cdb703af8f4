/*
 * Hands a CricketSFX its clips by library name; the library synthesises each on first request and
 * keeps it, so a later fill from the same library reuses the same clips.
 */
using Pellworth.Game.Match;

namespace Pellworth.Game.Sounds;

/// <summary>Fills the match's sound effects from the sound library.</summary>
public static class MatchSounds
{
    public static void Fill(CricketSFX sfx, SoundLibrary library)
    {
        sfx.left = library.Get(SoundLibrary.ApproachLeft);
        sfx.right = library.Get(SoundLibrary.ApproachRight);
        sfx.middle = library.Get(SoundLibrary.ApproachMiddle);
        // Takes all three swishes, where each stroke list below holds one clip.
        sfx.miss = SoundLibrary.BatSwishes.Select(library.Get).ToList();
        sfx.bat_hit_air = [library.Get(SoundLibrary.BatHitAir)];
        sfx.bat_hit_ground = [library.Get(SoundLibrary.BatHitGround)];
        sfx.block = [library.Get(SoundLibrary.Block)];
        sfx.wicketHit = [library.Get(SoundLibrary.WicketHit)];
        sfx.achievement = library.Get(SoundLibrary.Achievement);
        sfx.newHighScore = library.Get(SoundLibrary.NewHighScore);
    }
}
