using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// Where speech-dispatcher listens: <c>$SPEECHD_ADDRESS</c> ("unix_socket:PATH" or "inet_socket:HOST:PORT") when set,
/// else its socket in the session's runtime folder, <c>$XDG_RUNTIME_DIR/speech-dispatcher/speechd.sock</c>.
/// </summary>
internal static class SsipAddress
{
    /// <summary>The endpoint to connect to, or null (with the reason) when none is known.</summary>
    public static EndPointChoice Find(Func<string, string?> environment)
    {
        var address = environment("SPEECHD_ADDRESS");
        // An empty variable counts as unset. One that is set but malformed yields a problem and
        // does not fall back to the session's socket.
        if (!string.IsNullOrEmpty(address))
            return Parse(address);
        var runtimeFolder = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtimeFolder))
            return EndPointChoice.None("XDG_RUNTIME_DIR is not set");
        return EndPointChoice.Unix(Path.Combine(runtimeFolder, "speech-dispatcher", "speechd.sock"));
    }

    private static EndPointChoice Parse(string address)
    {
        if (address.StartsWith("unix_socket:", StringComparison.Ordinal))
            return EndPointChoice.Unix(address["unix_socket:".Length..]);
        if (address.StartsWith("inet_socket:", StringComparison.Ordinal))
        {
            var rest = address["inet_socket:".Length..];
            var colon = rest.LastIndexOf(':');
            var host = colon < 0 ? rest : rest[..colon];
            var port = DefaultPort;
            if (host.Length > 0 && (colon < 0 || TryParsePort(rest[(colon + 1)..], out port)))
                return EndPointChoice.Tcp(host, port);
        }
        return EndPointChoice.None($"SPEECHD_ADDRESS '{address}' is neither unix_socket:PATH nor inet_socket:HOST:PORT");
    }

    // Plain digits in any culture, within the ports a socket can take: a sign or a port out of range is refused
    // here, where it is reported, rather than thrown later by the socket.
    private static bool TryParsePort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port)
        && port is > IPEndPoint.MinPort and <= IPEndPoint.MaxPort;

    private const int DefaultPort = 6560;
}

/// <summary>A socket to open, or why there is none.</summary>
internal sealed record EndPointChoice(string? UnixPath, string? Host, int Port, string? Problem)
{
    public static EndPointChoice Unix(string path) => new(path, null, 0, null);
    public static EndPointChoice Tcp(string host, int port) => new(null, host, port, null);
    public static EndPointChoice None(string problem) => new(null, null, 0, problem);

    /// <exception cref="SocketException">Nothing listens there.</exception>
    public Stream Open()
    {
        if (UnixPath is { } path)
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Connect(new UnixDomainSocketEndPoint(path));
            }
            catch
            {
                // No stream owns the socket yet, so a failed connect must release it here; the
                // rethrow keeps the SocketException for DispatcherSpeech.Connect to catch and log.
                socket.Dispose();
                throw;
            }
            // The caller receives only the stream, so disposing that must close the socket too.
            return new NetworkStream(socket, ownsSocket: true);
        }
        if (Host is { } host)
            return new TcpClient(host, Port).GetStream();
        throw new InvalidOperationException(Problem);
    }

    public override string ToString() => UnixPath ?? (Host is null ? $"none ({Problem})" : $"{Host}:{Port}");
}
