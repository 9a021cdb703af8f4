using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// Plays clips, silent gaps and spoken texts strictly one after another on its own player, taking at most one
/// item per tick. When a batch has played out it reports once (<see cref="OnFinishSpeech"/>); a stop never reports.
/// Pitch and pan belong to the player: every plain append resets them to 1 and 0. Times in seconds.
/// Every spoken item (a text, or a clip of a voice line) joins the queue's current <see cref="SpokenMessage"/>, which
/// the history keeps and the caption line shows; when the speech goes to the player's screen reader, a voice line is
/// spoken from its words there, and the queue waits for the end the screen reader reports.
/// A voice line rendered before a change of voice or speech rate plays at the new one: the queue waits the few
/// milliseconds its new rendering takes.
/// A pause holds the queue as it stands: the clip or text it cuts off is said again from its start when the queue goes
/// on, a gap does not run down, and no end-of-batch report comes while it is held.
/// </summary>
public class AudioManager : Behaviour
{
    /// <summary>Silence before every spoken text (seconds).</summary>
    public const float SpeechLeadIn = 0.05f;

    public readonly Queue<AudioQueueItem> queue = new();
    public float pauseTime;
    public AudioSource? audioSource;
    public bool isPaused;
    public bool eventFlag;
    public bool textToSpeechSpeaking;
    public bool throwEvent;

    /// <summary>The volume setting the queue's player follows (scene setting; call <see cref="ApplyVolume"/> after a change).</summary>
    public VolumeType volumeType = VolumeType.Voice;

    // Once a run: the first line the game speaks is logged.
    private static bool firstLinePlayed;
    private bool _isPlaying;
    private int speechTurn;
    private bool missingSpeechLogged;
    private SpokenMessage? message;
    private bool replaying;

    // A voice line being rendered again at the current voice and rate; it plays once ready.
    private VoiceLine? revoicing;

    // The clip or text being played or spoken, and the one a pause cut off, to be said again on the way on.
    private AudioQueueItem? current;
    private AudioQueueItem? cutOff;

    public event Action<AudioClip?, AudioSource>? OnAudioStart;
    public event Action<AudioClip?, AudioSource>? OnAudioEnd;
    public event Action? OnPause;
    public event Action? OnResume;
    public event Action? OnDelayStart;
    public event Action? OnDelayEnd;

    /// <summary>True while anything is queued, playing, being spoken or waited out; its fall raises <see cref="OnAudioEnd"/>.</summary>
    public bool isPlaying
    {
        get => _isPlaying;
        private set
        {
            var ended = _isPlaying && !value;
            _isPlaying = value;
            if (ended)
                OnAudioEnd?.Invoke(Player.Clip, Player);
        }
    }

    /// <summary>In the middle of a spoken message: from its first spoken item to the end of its batch or a stop.</summary>
    public bool IsSaying => message is not null;

    /// <summary>A message's words are sounding now (not a gap between them): what the music and the crowd make way for.</summary>
    public bool IsSpeaking => message is not null && (textToSpeechSpeaking || Player.IsPlaying || revoicing is not null);

    private AudioSource Player => audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    public void EnqueueAudio(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Warn("No clip found.");
            return;
        }
        ResetPitchAndPan();
        eventFlag = false;
        queue.Enqueue(AudioQueueItem.Of(clip));
    }

    public void EnqueueAudio(IEnumerable<AudioClip?>? clips)
    {
        if (clips is null)
            return;
        foreach (var clip in clips)
            EnqueueAudio(clip);
    }

    public void EnqueueText(string text)
    {
        AddPause(SpeechLeadIn);
        ResetPitchAndPan();
        queue.Enqueue(AudioQueueItem.Speech(text));
        eventFlag = false;
    }

    /// <summary>Appends <paramref name="note"/> to the caption and the history of what is said just before it, without a sound.</summary>
    public void EnqueueNote(string note)
    {
        queue.Enqueue(AudioQueueItem.CaptionNote(note));
        eventFlag = false;
    }

    public void AddPause(float howLong)
    {
        queue.Enqueue(AudioQueueItem.Pause(howLong));
        eventFlag = false;
    }

    public void PlayImmediately(AudioClip? clip)
    {
        Stop();
        ResetPitchAndPan();
        EnqueueAudio(clip);
    }

    public void PlayImmediately(IEnumerable<AudioClip?>? clips)
    {
        Stop();
        EnqueueAudio(clips);
    }

    public void PlayWithPitch(AudioClip? newClip, float pitch, float pan)
    {
        Stop();
        Player.Pitch = pitch;
        Player.Pan = pan;
        if (newClip is null)
        {
            Log.Warn("No clip found.");
            return;
        }
        eventFlag = false;
        queue.Enqueue(AudioQueueItem.Of(newClip));
    }

    /// <summary>
    /// Says <paramref name="spoken"/> again from its start, in place of whatever this queue is saying; the history
    /// does not count it twice.
    /// </summary>
    public void Replay(SpokenMessage spoken)
    {
        Stop();
        EnqueueMessage(spoken);
        replaying = true;
    }

    /// <summary>Appends the clips, texts and gaps of <paramref name="spoken"/>, to say it again after what is queued.</summary>
    public void EnqueueMessage(SpokenMessage spoken)
    {
        ResetPitchAndPan();
        foreach (var item in spoken.Items)
            queue.Enqueue(item);
        eventFlag = false;
    }

    /// <summary>Back to idle at once; no end-of-batch report follows. <see cref="isPlaying"/> falls at the next step.</summary>
    public void Stop()
    {
        if (Player.IsPlaying)
            OnAudioEnd?.Invoke(Player.Clip, Player);
        else if (pauseTime > 0)
            OnDelayEnd?.Invoke();
        StopSpeech();
        Player.Stop();
        KeepUnsaid();
        queue.Clear();
        pauseTime = 0;
        eventFlag = true;
        textToSpeechSpeaking = false;
        revoicing = null;
        current = null;
        cutOff = null;
        EndMessage();
        // A completion of the speech just cut off must not clear the flag of a later text.
        speechTurn++;
    }

    /// <summary>Holds the queue; what is being said is cut off, to be said again from its start by <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        isPaused = true;
        if (current is { } item && (Player.IsPlaying || textToSpeechSpeaking))
        {
            cutOff = item;
            StopSpeech();
            Player.Stop();
            textToSpeechSpeaking = false;
            speechTurn++;
        }
        OnPause?.Invoke();
    }

    public void UnPause()
    {
        isPaused = false;
        OnResume?.Invoke();
    }

    /// <summary>Seconds until the queue is empty: the rest of the playing clip, the queued clips and gaps; texts count 0.</summary>
    public float GetTime()
    {
        var rest = Player.IsPlaying && Player.Clip is { } playing ? playing.Length - Player.PlayPosition : cutOff?.Clip?.Length ?? 0;
        foreach (var item in queue)
            rest += item.Clip?.Length ?? (item.Text is null ? item.Gap : 0);
        return (float)rest;
    }

    public virtual void ApplyVolume()
    {
        if (Settings.TryGetVolume(volumeType, out var volume))
            Player.Volume = volume;
    }

    /// <summary>
    /// The end-of-batch report. The flag is set before the event is raised: a listener that appends from
    /// inside the report starts a new batch, whose own report must still come.
    /// </summary>
    public virtual void OnFinishSpeech()
    {
        eventFlag = true;
        if (throwEvent)
            EventManager.TriggerEvent(GlobalEventNames.OnFinishSpeech);
    }

    protected override void Awake()
    {
        if (!Register())
            return;
        _ = Player;
        ApplyVolume();
    }

    /// <summary>False when this queue is a surplus copy that removes itself.</summary>
    protected virtual bool Register() => true;

    protected override void OnEnable()
    {
        ApplyVolume();
        EventManager.StartListening(GlobalEventNames.ChangeVolume, ApplyVolume);
        SpeechDucking.Voices.Add(this);
    }

    protected override void OnDisable()
    {
        SpeechDucking.Voices.Remove(this);
        EventManager.StopListening(GlobalEventNames.ChangeVolume, ApplyVolume);
        // Speech outside the game's players (the screen reader's) would go on after the queue is gone.
        StopSpeech();
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (isPaused || Player.IsPlaying || textToSpeechSpeaking || revoicing is { IsReady: false })
            return;
        if (revoicing is { Clip: { } revoiced })
        {
            revoicing = null;
            Play(revoiced);
            return;
        }
        if (cutOff is { } again)
        {
            cutOff = null;
            Begin(again, said: true);
            return;
        }
        if (pauseTime <= 0 && queue.Count == 0 && !eventFlag)
        {
            EndMessage();
            OnFinishSpeech();
        }

        var gapBegun = false;
        if (pauseTime > 0)
            pauseTime -= (float)Time.DeltaTime;
        else if (queue.TryDequeue(out var item))
            gapBegun = Begin(item);

        isPlaying = pauseTime > 0 || gapBegun || queue.Count > 0 || Player.IsPlaying || textToSpeechSpeaking || revoicing is not null;
    }

    /// <summary>Starts the item (one already <paramref name="said"/> joins the message no second time); true when it is a gap.</summary>
    private bool Begin(AudioQueueItem item, bool said = false)
    {
        if (item.Note is { } note)
        {
            message?.AddNote(item, note);
            Captions.Show(message?.CurrentLine ?? note.Trim(), Time.Time);
            return false;
        }
        if (item.Clip is not null || item.Text is not null)
            current = item;
        if (item.Clip is { } clip)
        {
            if (clip.SpokenText is { } words)
            {
                if (!said)
                    Said(item, words);
                if (SpeaksAsText(clip))
                {
                    OnAudioStart?.Invoke(clip, Player);
                    Speak(words);
                    return false;
                }
            }
            if (Runtime.Services.Find<VoiceLineService>()?.Revoiced(clip) is { } line)
            {
                if (line.Clip is null)
                {
                    revoicing = line;
                    return false;
                }
                clip = line.Clip;
            }
            Play(clip);
            return false;
        }
        if (item.Text is { } text)
        {
            if (!said)
                Said(item, text);
            Speak(text);
            return false;
        }
        message?.AddGap(item);
        pauseTime = item.Gap;
        OnDelayStart?.Invoke();
        return true;
    }

    private void Play(AudioClip clip)
    {
        if (!firstLinePlayed && clip.SpokenText is { } words)
        {
            // For measuring the start: how soon the game first speaks.
            firstLinePlayed = true;
            Log.Info($"First voice line played: \"{words}\"");
        }
        // A sentence cut off while rendering leaves the speech placeholder's loop on the player.
        Player.Loop = false;
        Player.Clip = clip;
        Player.Play();
        OnAudioStart?.Invoke(clip, Player);
    }

    private bool SpeaksAsText(AudioClip clip) =>
        !NumberWords.Contains(clip) && Runtime.Services.Find<ISpeechService>() is { SpeaksVoiceLines: true };

    private void Said(AudioQueueItem item, string words)
    {
        if (message is null)
        {
            message = new SpokenMessage { Source = this, MenuMove = item.MenuMove };
            if (!replaying)
                SpeechHistory.Add(message);
        }
        message.AddSpoken(item, words);
        Captions.Show(message.CurrentLine, Time.Time);
    }

    private void StopSpeech()
    {
        if (textToSpeechSpeaking)
            Runtime.Services.Find<ISpeechService>()?.Stop(Player);
    }

    /// <summary>A message cut off keeps what it was still to say, so that R says it whole.</summary>
    private void KeepUnsaid()
    {
        if (message is null || replaying)
            return;
        foreach (var item in queue)
        {
            if (item.Note is { } note)
                message.AddNote(item, note);
            else if ((item.Clip?.SpokenText ?? item.Text) is { } words)
                message.AddSpoken(item, words);
            else if (item.Clip is null)
                message.AddGap(item);
        }
    }

    private void EndMessage()
    {
        message = null;
        replaying = false;
    }

    private void Speak(string text)
    {
        if (Runtime.Services.Find<ISpeechService>() is not { } speech)
        {
            // Treated as spoken, so whoever waits for the end of the batch is not left waiting.
            if (!missingSpeechLogged)
                Log.Warn($"No speech service: '{SceneObject.Name}' skips the texts it is given.");
            missingSpeechLogged = true;
            return;
        }
        textToSpeechSpeaking = true;
        var turn = ++speechTurn;
        speech.Speak(text, Player, () =>
        {
            if (turn == speechTurn)
                textToSpeechSpeaking = false;
        });
    }

    private void ResetPitchAndPan()
    {
        Player.Pitch = 1;
        Player.Pan = 0;
    }
}
