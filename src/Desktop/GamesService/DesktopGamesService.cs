using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// Chooses the games database: the shared PostgreSQL one named on the command line or by <c>gamesService</c> in
/// Settings.json, else the SQLite file in the data folder. The player is the operating-system user.
/// </summary>
internal static class DesktopGamesService
{
    /// <param name="commandLineAddress">Wins over the settings; read when the player first signs in, after the settings are loaded.</param>
    public static DatabaseGamesService Create(string? commandLineAddress, IFileLocations folders, MainThreadDispatcher dispatcher) =>
        new(() => OpenStore(commandLineAddress ?? Settings.gamesService, folders), () => OpenOutbox(folders), dispatcher,
            $"{Environment.UserName}@{Environment.MachineName}", Environment.UserName, TimeProvider.System);

    /// <summary>The outbox lives in the local games file, whichever database the player uses.</summary>
    internal static Outbox OpenOutbox(IFileLocations folders) => Outbox.Open(Path.Combine(folders.DataFolder, SqliteGamesStore.FileName));

    /// <exception cref="GamesStoreException">The database cannot be used.</exception>
    internal static GamesStore OpenStore(string? address, IFileLocations folders)
    {
        if (string.IsNullOrWhiteSpace(address))
            return SqliteGamesStore.Open(Path.Combine(folders.DataFolder, SqliteGamesStore.FileName));
        try
        {
            return PostgresGamesStore.Open(PostgresAddress.Parse(address.Trim()));
        }
        catch (FormatException e)
        {
            Log.Error($"Games service: the games service address is not usable: {e.Message}");
            throw new GamesStoreException("The shared games database address in the settings is not a postgresql address.", e);
        }
    }
}
