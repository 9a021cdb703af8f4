using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>How an achievement's state is shown and said: held or not.</summary>
public sealed class AchievementCompleteStateData
{
    public string title = "";
    public AudioClip? voice;
    public AudioClip? sound;
}
