using System.Collections.Concurrent;
using System.Text;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// The Speech Synthesis Interface Protocol over one stream. Commands are sent, and their replies awaited, from one
/// thread at a time; a reading thread of its own hands every event notification (7xx) to <c>onEvent</c> and reports
/// the end of the stream to <c>onClosed</c>. A text is always sent as data: its lines are dot-stuffed, so no line of it
/// can end the data or be read as a command.
/// </summary>
internal sealed class SsipConnection : IDisposable
{
    /// <summary>Seconds a reply may take before the server counts as gone.</summary>
    public static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(5);

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream stream;
    private readonly BlockingCollection<SsipReply> replies = new();
    private readonly Action<SsipReply> onEvent;
    private readonly Action onClosed;

    public SsipConnection(Stream stream, Action<SsipReply> onEvent, Action onClosed)
    {
        this.stream = stream;
        this.onEvent = onEvent;
        this.onClosed = onClosed;
        new Thread(ReadReplies) { IsBackground = true, Name = "speech-dispatcher" }.Start();
    }

    /// <exception cref="IOException">The server is gone or did not answer in time.</exception>
    public SsipReply Send(string command)
    {
        if (command.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException("A command is one line.", nameof(command));
        return Exchange(command + "\r\n");
    }

    /// <summary>Sends the data of a SPEAK, after its "230" reply, and returns the reply that queues it.</summary>
    public SsipReply SendText(string text) => Exchange(DataBlock(text));

    /// <summary>The text's lines with CRLF endings, a line that starts with a dot given another, then the lone dot.</summary>
    public static string DataBlock(string text)
    {
        var block = new StringBuilder();
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line.StartsWith('.'))
                block.Append('.');
            block.Append(line).Append("\r\n");
        }
        return block.Append(".\r\n").ToString();
    }

    public void Dispose()
    {
        stream.Dispose();
        replies.CompleteAdding();
    }

    private SsipReply Exchange(string lines)
    {
        var bytes = Utf8.GetBytes(lines);
        stream.Write(bytes);
        stream.Flush();
        try
        {
            if (replies.TryTake(out var reply, ReplyTimeout))
                return reply;
        }
        catch (InvalidOperationException)
        {
            // Completed: the stream has ended.
        }
        throw new IOException("speech-dispatcher did not answer.");
    }

    private void ReadReplies()
    {
        try
        {
            using var reader = new StreamReader(stream, Utf8);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line)
            {
                if (line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), out var code))
                    continue;
                lines.Add(line[4..]);
                if (line[3] == '-')
                    continue;
                var reply = new SsipReply(code, lines);
                lines = new List<string>();
                if (reply.IsEvent)
                    onEvent(reply);
                else
                    replies.Add(reply);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The stream closed under the reader.
        }
        replies.CompleteAdding();
        onClosed();
    }
}
