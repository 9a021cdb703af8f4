/*
 * Checks how the best score is kept in score.json: as one enciphered text field, read when
 * HighScoreManager is created and written by SaveScore. The record in memory is the static
 * HighScoreManager.Highscore, so each test creates a manager to load it afresh. Content that
 * cannot be used must give a score of zero, and what was found must remain under the same path
 * with ".bad" added.
 */
using System.Text.Json;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

public sealed class HighScoreTests : IDisposable
{
    private readonly CoreHost core = new();

    private string ScorePath => core.Folders.DataFile("score.json");

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheBuiltInPassPhraseIsDarvUnlessTheEnvironmentSetsOne()
    {
        // The test needs the variable to be unset at the start. Environment variables belong to
        // the whole process, so the finally block clears it again for the tests that follow.
        Assert.Null(Environment.GetEnvironmentVariable(ScorePassphrase.EnvironmentVariable));
        Assert.Equal("Darv", ScorePassphrase.Value);
        Environment.SetEnvironmentVariable(ScorePassphrase.EnvironmentVariable, "Other");
        try
        {
            Assert.Equal("Other", ScorePassphrase.Value);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ScorePassphrase.EnvironmentVariable, null);
        }
    }

    [Fact]
    public void ANewBestScoreIsWrittenEncipheredAndReadAtTheNextStart()
    {
        core.Create<HighScoreManager>();
        Assert.Equal(0, HighScoreManager.Highscore!.highestScore);

        HighScoreManager.Highscore.highestScore = 1234;
        HighScoreManager.SaveScore();

        var text = File.ReadAllText(ScorePath);
        using var file = JsonDocument.Parse(text);
        var stored = file.RootElement.GetProperty("_encryptedScore").GetString()!;
        // The enciphered field must be the only one, so the plain score never appears in the file.
        Assert.Equal(["_encryptedScore"], file.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("1234", CryptoUtility.Decrypt(stored, "Darv"));
        Assert.Contains("\n  \"_encryptedScore\"", text);

        // The second host has folders of its own, so the score can reach it only through the
        // copied file. Creating a manager there replaces the record in memory with what the file
        // holds.
        using var next = new CoreHost();
        File.Copy(ScorePath, next.Folders.DataFile("score.json"));
        next.Create<HighScoreManager>();
        Assert.Equal(1234, HighScoreManager.Highscore!.highestScore);
    }

    [Fact]
    public void ARecordWrittenForTheLeaderboardLeavesTheOneInMemory()
    {
        core.Create<HighScoreManager>();
        HighScoreManager.Highscore!.highestScore = 10;
        // A record passed as an argument is written to the file, but it does not become the
        // current one.
        HighScoreManager.SaveScore(new HighScore { highestScore = 99 });

        Assert.Equal(10, HighScoreManager.Highscore.highestScore);
        Assert.Equal("99", CryptoUtility.Decrypt(JsonDocument.Parse(File.ReadAllText(ScorePath)).RootElement.GetProperty("_encryptedScore").GetString()!, "Darv"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{ \"_encryptedScore\": \"\" }")]
    [InlineData("{ \"_encryptedScore\": null }")]
    public void AnEmptyRecordIsZero(string json)
    {
        File.WriteAllText(ScorePath, json);
        core.Create<HighScoreManager>();
        Assert.Equal(0, HighScoreManager.Highscore!.highestScore);
    }

    /// <summary>
    /// Rows with false are stored as they stand and fail at deciphering. Rows with true are
    /// enciphered first, so they decipher well and fail as numbers: a word, a sign, a fraction, a
    /// leading space and a value beyond the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all", false)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false)]
    [InlineData("twelve", true)]
    [InlineData("-5", true)]
    [InlineData("7.5", true)]
    [InlineData(" 7", true)]
    [InlineData("99999999999", true)]
    public void AStoredValueThatIsNotAWholeNumberFromZeroUpIsRefusedAndTheFileKeptAside(string stored, bool encipher)
    {
        if (encipher)
            stored = CryptoUtility.Encrypt(stored, "Darv");
        var json = $$"""{ "_encryptedScore": "{{stored}}" }""";
        File.WriteAllText(ScorePath, json);
        core.Create<HighScoreManager>();

        Assert.Equal(0, HighScoreManager.Highscore!.highestScore);
        Assert.Equal("", HighScoreManager.Highscore._encryptedScore);
        Assert.Contains(core.LogLines, l => l.Contains("Could not read the best score") && l.Contains("does not decipher"));
        // The file is copied here, not moved: the text is found both at its own path and under
        // ".bad".
        Assert.Equal(json, File.ReadAllText(ScorePath));
        Assert.Equal(json, File.ReadAllText(ScorePath + ".bad"));
    }

    [Theory]
    [MemberData(nameof(HostileFile.Kinds), MemberType = typeof(HostileFile))]
    public void SomethingElseInTheFilesPlaceIsMovedAsideAndTheScoreIsZero(string kind)
    {
        HostileFile.Place(kind, ScorePath);

        // The time limit makes the test fail if reading whatever stands at the path would block.
        HostileFile.WithinSeconds(5, () => core.Create<HighScoreManager>());

        Assert.Equal(0, HighScoreManager.Highscore!.highestScore);
        Assert.True(Path.Exists(ScorePath + ".bad"));
        // Saving again proves that the path is free and takes an ordinary file once more.
        HighScoreManager.Highscore.highestScore = 40;
        HighScoreManager.SaveScore();
        Assert.Contains("_encryptedScore", File.ReadAllText(ScorePath));
    }

    [Fact]
    public void AFileThatDoesNotParseIsSetAsideAndTheScoreIsZero()
    {
        // The text breaks off before the value, so the fault lies in the JSON and not in the
        // cipher.
        File.WriteAllText(ScorePath, "{ \"_encryptedScore\": ");
        core.Create<HighScoreManager>();

        Assert.Equal(0, HighScoreManager.Highscore!.highestScore);
        Assert.Equal("{ \"_encryptedScore\": ", File.ReadAllText(ScorePath + ".bad"));
    }
}
