using Microsoft.Data.Sqlite;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.GamesService;

public sealed class GamesStoreChoiceTests : IFileLocations, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-games-choice-").FullName;

    public string DataFolder => folder;
    public string CacheFolder => folder;
    public string AssetsFolder => folder;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_an_address_the_games_database_is_the_file_in_the_data_folder(string? address)
    {
        Assert.IsType<SqliteGamesStore>(DesktopGamesService.OpenStore(address, this));
        Assert.True(File.Exists(Path.Combine(folder, SqliteGamesStore.FileName)));
    }

    [Fact]
    public void An_address_in_the_settings_that_is_not_postgresql_is_refused_without_repeating_it()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => { lock (lines) lines.Add(line); };
        Log.AddSink(sink);
        try
        {
            var e = Assert.Throws<GamesStoreException>(() => DesktopGamesService.OpenStore("mysql://pupil:hunter2@club/games", this));
            Assert.DoesNotContain("hunter2", e.Message);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.DoesNotContain(lines, l => l.Contains("hunter2", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder, SqliteGamesStore.FileName)));
    }
}
