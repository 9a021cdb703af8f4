using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Pellworth.Desktop.Tests.Speech;

/// <summary>
/// A speech-dispatcher stand-in on a socket of its own: it answers the client's commands as the protocol does, keeps
/// every line it received and every text it queued, and sends the end or cancel events the test asks for.
/// </summary>
internal sealed class FakeSsipServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-ssip-").FullName;
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly object gate = new();
    private readonly List<int> unfinished = new();
    private NetworkStream? client;
    private int nextId = 41;

    public FakeSsipServer()
    {
        SocketPath = Path.Combine(folder, "speechd.sock");
        listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        listener.Listen(1);
        new Thread(Serve) { IsBackground = true, Name = "fake ssip" }.Start();
    }

    public string SocketPath { get; }

    /// <summary>Every line the client sent, data lines as they came (dot-stuffed).</summary>
    public ConcurrentQueue<string> Received { get; } = new();

    /// <summary>The commands alone, data left out.</summary>
    public ConcurrentQueue<string> Commands { get; } = new();

    /// <summary>The texts queued, dots unstuffed, with their message ids.</summary>
    public ConcurrentQueue<(int Id, string Text)> Queued { get; } = new();

    /// <summary>Set to refuse every SPEAK, as a dispatcher that cannot take more does.</summary>
    public bool RefuseSpeak { get; set; }

    /// <summary>Set once the client has closed its end of the connection.</summary>
    public bool ClientClosed { get; private set; }

    public void End(int id) => Event(id, 702, "END");

    /// <summary>Closes the client's connection, as a dispatcher that stops does.</summary>
    public void Hang() => client?.Socket.Shutdown(SocketShutdown.Both);

    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Event(int id, int code, string name) => Write($"{code}-{id}\r\n{code}-7\r\n{code} {name}\r\n");

    private void Write(string text)
    {
        lock (gate)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            client!.Write(bytes);
        }
    }

    private void Serve()
    {
        try
        {
            client = new NetworkStream(listener.Accept(), ownsSocket: true);
            using var reader = new StreamReader(client, Encoding.UTF8);
            while (reader.ReadLine() is { } line)
            {
                Received.Enqueue(line);
                Commands.Enqueue(line);
                Answer(line, reader);
            }
            ClientClosed = true;
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private void Answer(string line, StreamReader reader)
    {
        if (line.StartsWith("SET SELF CLIENT_NAME ", StringComparison.Ordinal))
            Write("208 OK CLIENT NAME SET\r\n");
        else if (line == "SET SELF NOTIFICATION ALL on")
            Write("220 OK NOTIFICATION SET\r\n");
        else if (line == "SPEAK" && RefuseSpeak)
            Write("401 ERR NOT ALLOWED\r\n");
        else if (line == "SPEAK")
            ReadText(reader);
        else if (line == "CANCEL SELF")
        {
            Write("210 OK CANCELED\r\n");
            lock (gate)
            {
                foreach (var id in unfinished)
                    Event(id, 703, "CANCELED");
                unfinished.Clear();
            }
        }
        else
            Write("300 ERR UNKNOWN COMMAND\r\n");
    }

    private void ReadText(StreamReader reader)
    {
        Write("230 OK RECEIVING DATA\r\n");
        var lines = new List<string>();
        while (reader.ReadLine() is { } data && data != ".")
        {
            Received.Enqueue(data);
            lines.Add(data.StartsWith("..", StringComparison.Ordinal) ? data[1..] : data);
        }
        Received.Enqueue(".");
        int id;
        lock (gate)
        {
            id = nextId++;
            unfinished.Add(id);
        }
        Queued.Enqueue((id, string.Join("\n", lines)));
        Write($"225-{id}\r\n225 OK MESSAGE QUEUED\r\n");
    }
}
