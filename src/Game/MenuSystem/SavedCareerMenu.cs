using System.Globalization;
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Asks before a new career replaces the saved one: each time it opens, its message first says what is saved (the
/// level, the balls bowled, the runs made), then the authored words. Spoken as live speech, since the save changes.
/// </summary>
public sealed class SavedCareerMenu : Menu
{
    private string? authoredMessage;

    protected override void OnEnable() => onLoad += DescribeSave;

    protected override void OnDisable() => onLoad -= DescribeSave;

    /// <summary>"School level, 4 of 12 balls bowled, 9 runs made."; a level not yet begun says so.</summary>
    public static string Describe(CricketSaveFile save)
    {
        var level = CareerLevel.Of((CareerState)save.curCareer);
        var name = $"{level.State} level";
        CipheredNumber.TryDecipher(save._encryNumBallThrown, out var balls);
        CipheredNumber.TryDecipher(save._encryMatchScore, out var runs);
        // A save made as a level was won already holds the next level, with the old runs.
        if (balls == 0 || runs > save.winCondition)
            return $"{name}, before its first ball.";
        var madeWord = runs == 1 ? "run" : "runs";
        return string.Create(CultureInfo.InvariantCulture, $"{name}, {balls} of {level.Balls} balls bowled, {runs} {madeWord} made.");
    }

    private void DescribeSave()
    {
        authoredMessage ??= messageText;
        var save = Runtime.Services.Find<IFileLocations>() is { } files ? CricketSaveLoadManager.Read(files.DataFolder) : null;
        var words = save is null ? authoredMessage : $"{Describe(save)} {authoredMessage}".Trim();
        menuMessage = new();
        message = words;
        messageText = words;
    }
}
