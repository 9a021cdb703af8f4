using Pellworth.Game.Audio;

namespace Pellworth.Game.GamesService;

/// <summary>
/// One entry of the leaderboard menu: the text beside its icon (a rank) and its voice line, whose parts marked for
/// the title make the title. <see cref="IsButton"/> false is a plain message.
/// </summary>
public sealed record LeaderboardLine(string IconText, LinkedVoice Voice, bool IsButton = true)
{
    /// <summary>The answer to Enter on a line, which has nothing to open.</summary>
    public const string OnlyToHear = "The leaderboard is only to hear. Up and Down read its lines, and Backspace goes back.";

    public string Title => string.Concat(Voice.messages.Where(m => m is { showTextInTitle: true }).Select(m => m!.text));

    public static LeaderboardLine Message(string text)
    {
        var voice = new LinkedVoice();
        voice.Add(text, showText: true, readText: true);
        return new LeaderboardLine("", voice, IsButton: false);
    }
}
