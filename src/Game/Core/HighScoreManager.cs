using System.Text.Json;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>Reads <c>score.json</c> from the data folder once, when it registers, and writes it on each new best score.</summary>
public sealed class HighScoreManager : SingleInstance<HighScoreManager>
{
    public const string DefaultFileName = "score.json";

    public HighScore highscore = new();
    public string fileName = DefaultFileName;

    public static HighScore? Highscore => Instance?.highscore;

    protected override void OnRegistered() => LoadScore();

    /// <summary>Writes the record in memory to the file.</summary>
    public static void SaveScore()
    {
        if (Instance is { } manager)
            SaveScore(manager.highscore);
    }

    /// <summary>Writes <paramref name="record"/> to the file without changing the record in memory.</summary>
    public static void SaveScore(HighScore record)
    {
        if (Instance?.ScorePath() is not { } path)
            return;
        JsonFiles.Save(path, record, "the best score");
    }

    /// <summary>Reads the file; one that does not read, or whose score does not decipher, is set aside and the best score stays 0.</summary>
    public void LoadScore()
    {
        if (ScorePath() is not { } path || !Path.Exists(path))
            return;
        try
        {
            var read = JsonSerializer.Deserialize<HighScore>(RegularFile.ReadAllText(path, JsonFiles.MaxBytes), JsonFiles.Options)
                ?? throw new JsonException("The score file holds null.");
            var encrypted = read._encryptedScore ?? "";
            // The cipher does not authenticate: a damaged or forged value is caught only by what it deciphers to.
            if (!CipheredNumber.TryDecipher(encrypted, out var score) || score < 0)
                throw new InvalidDataException("its score does not decipher to a whole number from 0 up");
            highscore._encryptedScore = encrypted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Error($"Could not read the best score from {path}: {e.Message}");
            UnusableFile.SetAside(path, JsonFiles.MaxBytes);
        }
    }

    private string? ScorePath()
    {
        if (Runtime.Services.Find<IFileLocations>() is not { } files)
        {
            Log.Warn("Best score: no data folder is known; nothing is read or written.");
            return null;
        }
        return Path.Combine(files.DataFolder, fileName);
    }
}
