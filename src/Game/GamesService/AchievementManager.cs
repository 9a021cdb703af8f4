using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>
/// Holds the achievements as the menus show them and sums their points for a career's final score. Lives for
/// the whole run; loads the achievements when it registers.
/// </summary>
public sealed class AchievementManager : SingleInstance<AchievementManager>
{
    /// <summary>The displayed list; null until the first answer.</summary>
    public List<AchievementEntry>? achievementData;

    public List<AchievementsSoundData> soundData = AchievementContent.SoundData();

    /// <summary>Prefix the other platform's service may leave off its identifiers.</summary>
    public const string GroupPrefix = "grp.";

    protected override void OnRegistered() => LoadAchievements();

    public void LoadAchievements()
    {
        GamesServiceClient.Current?.LoadAchievements(loaded =>
        {
            if (!IsDestroyed)
                achievementData = Marked(loaded);
        });
    }

    /// <summary>The nine achievements, locked, then marked from the loaded states.</summary>
    public static List<AchievementEntry> Marked(IReadOnlyList<AchievementState>? loaded)
    {
        var list = DefaultAchievementsData();
        foreach (var achievement in loaded ?? [])
        {
            var id = FullIdentifier(achievement.Id);
            if (list.Find(entry => entry.id == id) is { } entry)
                entry.unlocked = achievement.Completed;
        }
        return list;
    }

    /// <summary>An identifier as the other platform may report it, with its group prefix restored.</summary>
    public static string FullIdentifier(string id) => id.StartsWith("pw", StringComparison.Ordinal) ? GroupPrefix + id : id;

    /// <summary>The points of the held achievements as last loaded; loads them again for the next call.</summary>
    public int GetAchievementScore()
    {
        if (achievementData is null)
            return 0;
        var sum = 0;
        foreach (var entry in achievementData)
        {
            if (entry.unlocked && soundData.Find(sound => sound.Matches(entry.id)) is { } sound)
                sum += sound.score;
        }
        LoadAchievements();
        return sum;
    }

    public static List<AchievementEntry> DefaultAchievementsData() => AchievementContent.DefaultAchievementsData();
}
