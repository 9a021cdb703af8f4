using Npgsql;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// A shared games database given as <c>postgresql://user:password@host:port/database?key=value</c>. The password
/// never leaves this type except inside the connection string: <see cref="ToString"/> shows the address without it.
/// </summary>
internal sealed class PostgresAddress
{
    private static readonly string[] Schemes = ["postgresql://", "postgres://"];
    private static readonly HashSet<string> QueryKeys = ["host", "port", "user", "password", "dbname", "sslmode", "connect_timeout", "application_name", "passfile"];

    /// <summary>Seconds a connection or a command may take.</summary>
    public const int TimeoutSeconds = 3;

    // The longest name the resolver looks up (a socket folder's path is shorter still).
    private const int MaxHostLength = 255;

    private readonly NpgsqlConnectionStringBuilder builder;

    private PostgresAddress(NpgsqlConnectionStringBuilder builder) => this.builder = builder;

    public string ConnectionString => builder.ConnectionString;

    public static bool LooksLikeOne(string text) => Schemes.Any(s => text.StartsWith(s, StringComparison.OrdinalIgnoreCase));

    /// <exception cref="FormatException">Not an address of this form; the message does not repeat the text.</exception>
    public static PostgresAddress Parse(string text)
    {
        var scheme = Schemes.FirstOrDefault(s => text.StartsWith(s, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException("a shared games database is given as postgresql://user@host:port/database");
        var rest = text[scheme.Length..];
        var at = UserInformationEnd(rest);
        var user = at < 0 ? null : rest[..at];
        rest = rest[(at + 1)..];
        var query = "";
        if (rest.IndexOf('?') is var q and >= 0)
            (rest, query) = (rest[..q], rest[(q + 1)..]);
        var database = "";
        if (rest.IndexOf('/') is var slash and >= 0)
            (rest, database) = (rest[..slash], Decode(rest[(slash + 1)..]));

        // Seconds to wait for a server to answer a connection and a command, so a lost or frozen server never holds a request long.
        var builder = new NpgsqlConnectionStringBuilder
        {
            ApplicationName = "pellworth",
            Timeout = TimeoutSeconds,
            CommandTimeout = TimeoutSeconds,
            // A command past its time breaks its connection at once instead of waiting for the server to cancel it.
            CancellationTimeout = -1,
        };
        if (user is not null)
        {
            if (user.IndexOf(':') is var colon and >= 0)
                (user, builder.Password) = (user[..colon], Decode(user[(colon + 1)..]));
            builder.Username = Decode(user);
        }
        if (rest.Length > 0)
        {
            // An IPv6 host is written in brackets: [::1]:5432.
            var hostEnd = rest.StartsWith('[') ? rest.IndexOf(']') + 1 : 0;
            var host = rest;
            if (rest.IndexOf(':', hostEnd) is var colon and >= 0)
                (host, builder.Port) = (rest[..colon], Port(rest[(colon + 1)..]));
            builder.Host = Decode(host.Trim('[', ']'));
        }
        if (database.Length > 0)
            builder.Database = database;

        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            var key = Decode(equals < 0 ? pair : pair[..equals]);
            var value = equals < 0 ? "" : Decode(pair[(equals + 1)..]);
            if (!QueryKeys.Contains(key))
                throw new FormatException($"the shared games database address has an unknown setting '{key}'");
            Apply(builder, key, value);
        }
        if (string.IsNullOrEmpty(builder.Host))
            throw new FormatException("the shared games database address names no host");
        if (builder.Host.Length > MaxHostLength)
            throw new FormatException($"the shared games database's host is longer than {MaxHostLength} characters");
        return new PostgresAddress(builder);
    }

    /// <summary>The address with the password left out.</summary>
    public override string ToString()
    {
        var user = string.IsNullOrEmpty(builder.Username) ? "" : Uri.EscapeDataString(builder.Username) + (string.IsNullOrEmpty(builder.Password) ? "@" : ":***@");
        var host = builder.Host ?? "";
        var hostPart = host.StartsWith('/') ? $"?host={Uri.EscapeDataString(host)}" : "";
        var shownHost = host.StartsWith('/') ? "" : host.Contains(':') ? $"[{host}]" : host;
        return $"postgresql://{user}{shownHost}:{builder.Port}/{Uri.EscapeDataString(builder.Database ?? "")}{hostPart}";
    }

    private static void Apply(NpgsqlConnectionStringBuilder builder, string key, string value)
    {
        switch (key)
        {
            case "host": builder.Host = value; break;
            case "port": builder.Port = Port(value); break;
            case "user": builder.Username = value; break;
            case "password": builder.Password = value; break;
            case "dbname": builder.Database = value; break;
            case "passfile": builder.Passfile = value; break;
            case "application_name": builder.ApplicationName = value; break;
            case "connect_timeout":
                builder.Timeout = int.TryParse(value, out var seconds) && seconds > 0 ? seconds : throw new FormatException("connect_timeout must be a whole number of seconds");
                break;
            case "sslmode":
                builder.SslMode = value switch
                {
                    "disable" => SslMode.Disable,
                    "allow" => SslMode.Allow,
                    "prefer" => SslMode.Prefer,
                    "require" => SslMode.Require,
                    "verify-ca" => SslMode.VerifyCA,
                    "verify-full" => SslMode.VerifyFull,
                    _ => throw new FormatException("sslmode must be disable, allow, prefer, require, verify-ca or verify-full"),
                };
                break;
        }
    }

    /// <summary>
    /// Where the user information ends: at the last '@' before the host, so a password may hold '/', ':' or '?'
    /// unescaped; an '@' in the settings after the address's '?' (user=me@club) is not one. -1 when there is none.
    /// </summary>
    private static int UserInformationEnd(string rest)
    {
        var at = rest.LastIndexOf('@');
        var query = rest.IndexOf('?');
        if (at < 0 || query < 0 || at < query)
            return at;
        // A setting (key=value) between the '?' and the '@' puts the '@' in the settings; otherwise the '?' is the password's.
        return rest[query..at].Contains('=') ? rest.LastIndexOf('@', query) : at;
    }

    private static int Port(string text) =>
        int.TryParse(text, out var port) && port is > 0 and < 65536 ? port : throw new FormatException("the port of the shared games database must be a number from 1 to 65535");

    private static string Decode(string text) => Uri.UnescapeDataString(text);
}
