using Pellworth.Engine;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// Speaks through the player's own speech-dispatcher, in the voice, rate and volume the player chose there. Every
/// text is one SPEAK; its completion is the dispatcher's END or CANCELED event for that message, so the audio queue
/// waits for the speech as it is really heard. Stopping sends CANCEL SELF. Commands go out on a thread of their own,
/// so the tick never waits on the dispatcher; events and replies come back to the tick thread through the dispatcher
/// of the runtime. When the dispatcher goes away, or the game lets it go, every text in progress completes.
/// </summary>
internal sealed class DispatcherSpeech : IDisposable
{
    private readonly Runtime runtime;
    private readonly SsipConnection connection;
    private readonly SpeechThread sender = new("speech-dispatcher commands");
    private readonly Dictionary<AudioSource, DispatcherUtterance> speaking = new();
    private readonly Dictionary<int, DispatcherUtterance> queued = new();

    // Messages whose end came back before the tick thread learnt their id.
    private readonly HashSet<int> endedEarly = new();

    private DispatcherSpeech(Runtime runtime, Stream stream)
    {
        this.runtime = runtime;
        connection = new SsipConnection(
            stream,
            reply => runtime.Dispatcher.Post(() => OnEvent(reply)),
            () => runtime.Dispatcher.Post(OnClosed));
    }

    /// <summary>False once the dispatcher has gone away; every later text completes at once.</summary>
    public bool IsConnected { get; private set; } = true;

    /// <summary>Connects and asks for the events of every message; null, with the reason in the log, when that fails.</summary>
    public static DispatcherSpeech? Connect(Runtime runtime, EndPointChoice address)
    {
        Stream stream;
        try
        {
            stream = address.Open();
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            Log.Warn($"speech-dispatcher at {address} could not be reached: {e.Message}");
            return null;
        }
        var speech = new DispatcherSpeech(runtime, stream);
        try
        {
            speech.Expect(speech.connection.Send($"SET SELF CLIENT_NAME {ClientName()}"), "CLIENT_NAME");
            speech.Expect(speech.connection.Send("SET SELF NOTIFICATION ALL on"), "NOTIFICATION");
        }
        catch (IOException e)
        {
            Log.Warn($"speech-dispatcher at {address} did not take the game as a client: {e.Message}");
            speech.Dispose();
            return null;
        }
        Log.Info($"Speech goes to speech-dispatcher at {address}.");
        return speech;
    }

    public bool IsSpeaking(AudioSource output) => speaking.ContainsKey(output);

    public void Speak(string text, AudioSource output, Action? onCompleted)
    {
        Stop(output);
        var utterance = new DispatcherUtterance(output, onCompleted);
        speaking[output] = utterance;
        if (!IsConnected || string.IsNullOrWhiteSpace(text))
        {
            runtime.Dispatcher.Post(() => Finish(utterance));
            return;
        }
        sender.Run(() =>
        {
            Expect(connection.Send("SPEAK"), "SPEAK");
            var reply = Expect(connection.SendText(text), "the text");
            return reply.MessageId ?? throw new IOException($"speech-dispatcher gave the text no message id ({reply}).");
        }).ContinueWith(
            task => runtime.Dispatcher.Post(() => Queued(utterance, task)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Stop(AudioSource output)
    {
        if (!speaking.Remove(output, out var utterance))
            return;
        if (IsConnected)
            sender.Run(() => Expect(connection.Send("CANCEL SELF"), "CANCEL"));
        Report(utterance);
    }

    private void Queued(DispatcherUtterance utterance, Task<int> task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            Log.Warn($"speech-dispatcher did not take a text: {task.Exception?.GetBaseException().Message}");
            Finish(utterance);
            return;
        }
        var id = task.Result;
        if (endedEarly.Remove(id))
            Finish(utterance);
        else
            queued[id] = utterance;
    }

    private void OnEvent(SsipReply reply)
    {
        // 702 END, 703 CANCELED: the message is over. Begin, pause, resume and index marks change nothing here.
        if (reply.Code is not (702 or 703) || reply.MessageId is not { } id)
            return;
        if (queued.Remove(id, out var utterance))
            Finish(utterance);
        else
            endedEarly.Add(id);
    }

    /// <summary>Closes the connection and ends the command thread; the texts in progress complete. Call on the tick thread.</summary>
    public void Dispose()
    {
        sender.Dispose();
        connection.Dispose();
        Disconnect();
    }

    private void OnClosed()
    {
        if (IsConnected)
            Log.Warn("speech-dispatcher closed the connection.");
        Disconnect();
    }

    private void Disconnect()
    {
        if (!IsConnected)
            return;
        IsConnected = false;
        var cut = speaking.Values.ToList();
        speaking.Clear();
        queued.Clear();
        foreach (var utterance in cut)
            Report(utterance);
    }

    private void Finish(DispatcherUtterance utterance)
    {
        if (speaking.TryGetValue(utterance.Output, out var current) && current == utterance)
        {
            speaking.Remove(utterance.Output);
            Report(utterance);
        }
    }

    private void Report(DispatcherUtterance utterance)
    {
        try
        {
            utterance.OnCompleted?.Invoke();
        }
        catch (Exception e)
        {
            runtime.ExceptionHandler(e);
        }
    }

    private SsipReply Expect(SsipReply reply, string what) =>
        reply.IsSuccess ? reply : throw new IOException($"speech-dispatcher refused {what}: {reply}");

    /// <summary>"user:pellworth:game"; the user name without the colons and spaces the protocol cannot carry.</summary>
    private static string ClientName()
    {
        var user = new string(Environment.UserName.Where(c => c > ' ' && c != ':').ToArray());
        return $"{(user.Length == 0 ? "player" : user)}:pellworth:game";
    }
}
