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
/// Lines a later scene needs can be <see cref="Prepare"/>d (put on disk only), and a scene can <see cref="Hold"/> its
/// lines: those first got under the hold are let go when it ends, and read from the disk at the scene's next load.
/// </summary>
public sealed class VoiceLineService(ISpeechSynthesizer synthesizer, ISpeechService speech, string cacheFolder, MainThreadDispatcher dispatcher)
{
    private readonly Dictionary<string, VoiceLine> lines = new();
    private readonly Dictionary<VoiceLine, Task<AudioClip>> loading = new();
    private readonly ConcurrentDictionary<string, Task> writing = new();

    // Lines being put on disk by Prepare, by file: a line got meanwhile is read once its file is written.
    private readonly ConcurrentDictionary<string, Task> preparing = new();

    // How many holds cover each key, and the lines first got while a hold covered them.
    private readonly Dictionary<string, int> holds = new();
    private readonly HashSet<string> heldOnly = new();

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
        if (holds.ContainsKey(key))
            heldOnly.Add(key);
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

    /// <summary>
    /// Puts the lines on disk, rendering in the background those not there yet, after the lines already asked for,
    /// without keeping them in memory: for the lines of a scene that loads later and reads them then.
    /// </summary>
    public void Prepare(IEnumerable<string> texts)
    {
        var (voice, wordsPerMinute) = (speech.Voice, speech.WordsPerMinute);
        var files = new List<(string Text, string Path, TaskCompletionSource Done)>();
        foreach (var text in texts.Distinct())
        {
            var key = KeyOf(text);
            var path = PathOf(key);
            if (lines.ContainsKey(key) || preparing.ContainsKey(path))
                continue;
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            preparing[path] = done.Task;
            files.Add((text, path, done));
        }
        var asked = loading.Values.ToArray();
        Task.Run(async () =>
        {
            await Task.WhenAll(asked).ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
            foreach (var (text, path, done) in files)
            {
                try
                {
                    if (!Path.Exists(path))
                        Cache.Write(path, LeadingSilence.Trim(await synthesizer.RenderAsync(text, voice, wordsPerMinute).ConfigureAwait(false)));
                }
                catch (Exception e)
                {
                    // The line is rendered again when it is got.
                    Log.Warn($"Voice line \"{text}\" could not be prepared: {e.GetBaseException().Message}");
                }
                finally
                {
                    preparing.TryRemove(path, out _);
                    done.SetResult();
                }
            }
        });
    }

    /// <summary>
    /// Holds the lines of <paramref name="texts"/> (at the current voice and rate) until the hold is disposed; then
    /// those first got while a hold covered them are let go, once no hold covers them, and their memory is given
    /// back; a line got before, as the menus' are at start, stays. Whoever still holds their clips keeps them. On the tick thread.
    /// </summary>
    public IDisposable Hold(IEnumerable<string> texts)
    {
        var keys = texts.Select(KeyOf).Distinct().ToList();
        foreach (var key in keys)
            holds[key] = holds.GetValueOrDefault(key) + 1;
        return new LineHold(() =>
        {
            var released = 0;
            foreach (var key in keys)
            {
                if (--holds[key] > 0)
                    continue;
                holds.Remove(key);
                if (heldOnly.Remove(key) && lines.Remove(key))
                    released++;
            }
            if (released > 0)
            {
                Log.Info($"Voice lines: {released} let go.");
                dispatcher.Post(GiveMemoryBack);
            }
        });
    }

    /// <summary>
    /// On the tick after a scene change, when the scene that held the lines is gone: a full collection that returns
    /// the freed memory to the system (the collector otherwise keeps the emptied regions committed). About 12 ms
    /// with a match's lines let go, once per scene change, never during play.
    /// </summary>
    private static void GiveMemoryBack()
    {
        var before = GC.GetTotalPauseDuration();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Voice lines: memory given back in {(GC.GetTotalPauseDuration() - before).TotalMilliseconds:0.0} ms.");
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
        if (preparing.TryGetValue(path, out var prepared))
            await prepared.ConfigureAwait(false);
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
