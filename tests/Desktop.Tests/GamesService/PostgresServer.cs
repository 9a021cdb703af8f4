using System.Diagnostics;
using Npgsql;

namespace Pellworth.Desktop.Tests.GamesService;

/// <summary>
/// A throwaway PostgreSQL cluster in a temporary folder, listening only on a Unix socket there, with a password
/// login; started once for the tests that share it and stopped after. The server refuses to run as root, so
/// under root it runs as "nobody". Missing binaries skip the tests on a developer machine and fail them in CI.
/// </summary>
public sealed class PostgresServer : IDisposable
{
    public const string User = "pellworth";

    /// <summary>A password with characters an address must escape; no log line may hold it.</summary>
    public const string Password = "s3cr3t p@ss/word";

    private const int Port = 5432;
    private readonly string? folder;
    private readonly string? bin;
    private int databases;

    public PostgresServer()
    {
        bin = FindBinaries();
        if (bin is null)
        {
            if (Environment.GetEnvironmentVariable("CI") is { Length: > 0 })
                throw new InvalidOperationException("PostgreSQL's server binaries are missing; scripts/install-deps.sh --test installs them.");
            return;
        }
        folder = Directory.CreateTempSubdirectory("pellworth-postgres-").FullName;
        var passwordFile = Path.Combine(folder, "password");
        File.WriteAllText(passwordFile, Password + "\n");
        if (IsRoot)
            Run("chown", "-R", "nobody", folder);
        Server("initdb", "-D", DataFolder, "-U", User, "--pwfile", passwordFile, "--auth", "scram-sha-256", "-E", "UTF8", "--no-sync");
        File.Delete(passwordFile);
        Start();
    }

    /// <summary>Starts the server (again), waiting until it takes connections.</summary>
    public void Start() => Server("pg_ctl", "-D", DataFolder, "-w", "-l", Path.Combine(folder!, "server.log"), "-o",
        $"-c listen_addresses='' -k {folder} -p {Port} -c fsync=off", "start");

    /// <summary>Stops the server at once, as a crash or a pulled cable would, dropping every connection.</summary>
    public void Stop() => Server("pg_ctl", "-D", DataFolder, "-m", "immediate", "-w", "stop");

    /// <summary>Freezes the server and its backends (SIGSTOP): connections stay open and nothing answers.</summary>
    public void Freeze() => Signal("-STOP");

    public void Thaw() => Signal("-CONT");

    private void Signal(string signal)
    {
        var postmaster = File.ReadLines(Path.Combine(DataFolder, "postmaster.pid")).First().Trim();
        var pids = Directory.GetDirectories("/proc")
            .Select(Path.GetFileName)
            .Where(pid => pid!.All(char.IsAsciiDigit) && (pid == postmaster || ParentOf(pid!) == postmaster))
            .ToArray();
        Run("kill", [signal, .. pids!]);
    }

    private static string? ParentOf(string pid)
    {
        try
        {
            // The fourth field of /proc/PID/stat, after the name in parentheses.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1];
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool Available => folder is not null;

    public static string MissingMessage => "PostgreSQL's server binaries (initdb, pg_ctl) are not installed: run scripts/install-deps.sh --test.";

    /// <summary>A fresh empty database and its address, with the password in it.</summary>
    public string NewDatabase()
    {
        var name = $"games_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        using var connection = new NpgsqlConnection(AdminConnectionString("postgres"));
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        create.ExecuteNonQuery();
        return $"postgresql://{User}:{Uri.EscapeDataString(Password)}@/{name}?host={Uri.EscapeDataString(folder!)}&port={Port}";
    }

    public string AdminConnectionString(string database) =>
        new NpgsqlConnectionStringBuilder { Host = folder, Port = Port, Username = User, Password = Password, Database = database, Pooling = false }.ConnectionString;

    public void Dispose()
    {
        if (folder is null)
            return;
        NpgsqlConnection.ClearAllPools();
        Server("pg_ctl", "-D", DataFolder, "-m", "immediate", "-w", "stop");
        Directory.Delete(folder, recursive: true);
    }

    private string DataFolder => Path.Combine(folder!, "data");

    private static bool IsRoot => Environment.UserName == "root";

    private void Server(string program, params string[] args)
    {
        var path = Path.Combine(bin!, program);
        if (IsRoot)
            Run("runuser", ["-u", "nobody", "--", path, .. args]);
        else
            Run(path, args);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            process.Kill();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {output.Result} {errors.Result}");
    }

    /// <summary>The newest installed server's binaries, where Debian puts them.</summary>
    private static string? FindBinaries()
    {
        const string root = "/usr/lib/postgresql";
        if (!Directory.Exists(root))
            return null;
        return Directory.GetDirectories(root)
            .Where(d => File.Exists(Path.Combine(d, "bin", "initdb")) && File.Exists(Path.Combine(d, "bin", "pg_ctl")))
            .OrderByDescending(d => int.TryParse(Path.GetFileName(d), out var v) ? v : 0)
            .Select(d => Path.Combine(d, "bin"))
            .FirstOrDefault();
    }
}

[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresServer>
{
    public const string Name = "PostgreSQL server";
}
