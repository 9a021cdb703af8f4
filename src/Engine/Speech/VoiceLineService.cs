using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Pellworth.Engine;

/// <summary>
/// Authored lines rendered into clips at the speech service's voice and rate, kept in memory and in the cache folder
/// (one file per voice, rate and text, named by a hash of the three; see <see cref="VoiceCache"/>). A change of voice
/// or rate renders lines anew.
/// Loading and rendering run off the tick thread; the clips are handed over through the dispatcher, before the
/// rendered ones are written to disk, so no line waits on the disk.
/// </summary>
public sealed class VoiceLineService(ISpeechSynthesizer synthesizer, ISpeechService speech, string cacheFolder, MainThreadDispatcher dispatcher)
{
    private readonly Dictionary<string, VoiceLine> lines = new();
    private readonly Dictionary<VoiceLine, Task<AudioClip>> loading = new();
    private readonly ConcurrentDictionary<string, Task> writing = new();

    /// <summary>The rendered lines on disk.</summary>
    public VoiceCache Cache { get; } = new(Path.Combine(cacheFolder, "voice-lines"));

    /// <summary>Where the rendered lines are kept.</summary>
    public string Folder => Cache.Folder;

    /// <summary>The line at the current voice and rate; its clip may still be on its way (see <see cref="VoiceLine.WhenReady"/>).</summary>
    public VoiceLine Get(string text)
    {
        var key = KeyOf(text);
        if (lines.TryGetValue(key, out var line))
            return line;

        line = new VoiceLine(text);
        lines[key] = line;
        var task = LoadOrRender(text, speech.Voice, speech.WordsPerMinute, PathOf(key));
        loading[line] = task;
        task.ContinueWith(
            t => dispatcher.Post(() => Arrived(line, t)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return line;
    }

    /// <summary>Makes the lines ready, and the rendered ones kept on disk, before returning: for start-up, never during play.</summary>
    public void WarmUp(IEnumerable<string> texts)
    {
        var pending = texts.Select(Get).Where(l => !l.IsReady).ToList();
        foreach (var line in pending)
        {
            if (loading.TryGetValue(line, out var task))
            {
                Task.WhenAny(task).Wait();
                Arrived(line, task);
            }
        }
        Task.WhenAll(writing.Values).Wait();
    }

    private void Arrived(VoiceLine line, Task<AudioClip> task)
    {
        if (!loading.Remove(line))
            return;
        if (task.IsCompletedSuccessfully)
        {
            line.Complete(task.Result);
            return;
        }
        // A silent stand-in still lets every wait for the line end.
        Log.Error($"Voice line \"{line.Text}\" could not be rendered", task.Exception?.GetBaseException());
        line.Complete(SilentSpeechSynthesizer.Render(line.Text, speech.WordsPerMinute));
    }

    private async Task<AudioClip> LoadOrRender(string text, SpeechVoice voice, int wordsPerMinute, string path)
    {
        await Task.Yield();
        if (Cache.Read(path, text) is { } cached)
            return cached;
        var clip = await synthesizer.RenderAsync(text, voice, wordsPerMinute).ConfigureAwait(false);
        var write = new Task(() =>
        {
            Cache.Write(path, clip);
            writing.TryRemove(path, out _);
        });
        writing[path] = write;
        write.Start(TaskScheduler.Default);
        return clip;
    }

    private string KeyOf(string text) => $"{speech.Voice.Id}\n{speech.WordsPerMinute}\n{text}";

    private string PathOf(string key)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
        return Path.Combine(Folder, hash[..32] + ".wav");
    }
}
