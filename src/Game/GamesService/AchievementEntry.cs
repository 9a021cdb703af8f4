/*
 * Carries fixed texts plus an unlocked flag that AchievementManager.Marked sets after finding the
 * entry by exact id, so ids must be unique within a list.
 */
namespace Pellworth.Game.GamesService;

/// <summary>One achievement as the achievements menu shows it.</summary>
public sealed class AchievementEntry
{
    public string id;
    public string title;
    public string description;
    public bool unlocked;

    public AchievementEntry(string id, string title, string description, bool unlocked = false)
    {
        this.id = id;
        this.title = title;
        this.description = description;
        this.unlocked = unlocked;
    }
}
