using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Pellworth.Engine;

/// <summary>
/// Authored lines rendered into clips at the speech service's voice and rate, kept in memory and in the cache folder
/// (one file per voice, rate and text, named by a hash of the three; see <see cref="VoiceCache"/>). A change of voice
/// or rate renders lines anew: a clip handed out at an earlier voice or rate is <see cref="Revoiced"/> when it is played,
/// and only the lines of the current voice and rate stay in memory here.
/// Loading and rendering run off the tick thread; the clips are handed over through the dispatcher, before the
/// rendered ones are written to disk, so no line waits on the disk.
/// </summary>
public sealed class VoiceLineService(ISpeechSynthesizer synthesizer, ISpeechService speech, string cacheFolder, MainThreadDispatcher dispatcher)
{
    private readonly Dictionary<string, VoiceLine> lines = new();
    private readonly Dictionary<VoiceLine, Task<AudioClip>> loading = new();
    private readonly ConcurrentDictionary<string, Task> writing = new();

    // The line each clip handed out belongs to, for as long as someone holds the clip.
    private readonly ConditionalWeakTable<AudioClip, VoiceLine> owners = new();
    private string linesVoice = "";
    private int linesRate;

    /// <summary>The rendered lines on disk.</summary>
    public VoiceCache Cache { get; } = new(Path.Combine(cacheFolder, "voice-lines"));

    /// <summary>Where the rendered lines are kept.</summary>
    public string Folder => Cache.Folder;

    /// <summary>Every voice the synthesiser offers.</summary>
    public IReadOnlyList<SpeechVoice> Voices => synthesizer.Voices;

    /// <summary>The line at the current voice and rate; its clip may still be on its way (see <see cref="VoiceLine.WhenReady"/>).</summary>
    public VoiceLine Get(string text)
    {
        ForgetOtherVoices();
        var key = KeyOf(text);
        if (lines.TryGetValue(key, out var line))
            return line;

        line = new VoiceLine(text, speech.Voice.Id, speech.WordsPerMinute);
        lines[key] = line;
        var task = LoadOrRender(text, speech.Voice, speech.WordsPerMinute, PathOf(key));
        loading[line] = task;
        task.ContinueWith(
            t => dispatcher.Post(() => Arrived(line, t)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return line;
    }

    /// <summary>
    /// The same line at the current voice and rate when <paramref name="clip"/> is a line of this service rendered at
    /// another; null for any other clip. Its clip may still be on its way.
    /// </summary>
    public VoiceLine? Revoiced(AudioClip clip)
    {
        if (!owners.TryGetValue(clip, out var line) || (line.VoiceId == speech.Voice.Id && line.WordsPerMinute == speech.WordsPerMinute))
            return null;
        return Get(line.Text);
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
        }
        else
        {
            // A silent stand-in still lets every wait for the line end.
            Log.Error($"Voice line \"{line.Text}\" could not be rendered", task.Exception?.GetBaseException());
            line.Complete(SilentSpeechSynthesizer.Render(line.Text, speech.WordsPerMinute));
        }
        if (line.Clip is { } clip)
            owners.AddOrUpdate(clip, line);
    }

    /// <summary>After a change of voice or rate the lines of the old one are dropped; whoever holds their clips keeps them.</summary>
    private void ForgetOtherVoices()
    {
        if (linesVoice == speech.Voice.Id && linesRate == speech.WordsPerMinute)
            return;
        linesVoice = speech.Voice.Id;
        linesRate = speech.WordsPerMinute;
        foreach (var (key, line) in lines.ToList())
        {
            if (line.VoiceId != linesVoice || line.WordsPerMinute != linesRate)
                lines.Remove(key);
        }
    }

    private async Task<AudioClip> LoadOrRender(string text, SpeechVoice voice, int wordsPerMinute, string path)
    {
        await Task.Yield();
        // Lines kept before their silence was cut are cut as they are read.
        if (Cache.Read(path, text) is { } cached)
            return LeadingSilence.Trim(cached);
        var clip = LeadingSilence.Trim(await synthesizer.RenderAsync(text, voice, wordsPerMinute).ConfigureAwait(false));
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
