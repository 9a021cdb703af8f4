/*
 * Turns a JSON description into groups of loaded clips and plays a group by queueing its clips and
 * gaps on `VoiceManager.Instance`. `Load` fills `audioMap`, which `PlayGroup` reads, so a group
 * must be loaded before it can be played. Captions follow the queue's start and end events,
 * matched against `currentPlaying`. The queue is shared: starting or stopping a group cuts off
 * whatever else it is saying.
 */
using System.Text.Json;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// Plays groups of packaged clips described in a JSON file through the global voice queue, showing each clip's
/// caption while it plays. Clips are WAV files in the packaged assets folder. At most one per runtime.
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    public string loadOnStart = "";
    public string playOnStart = "";
    public UiText? subTitleTarget;
    public AudioInfo info = new();
    public readonly Dictionary<string, AudioCollection> audioMap = new();
    public AudioCollection? currentPlaying;

    private bool started;
    private AudioManager? listenedTo;

    public static AudioPlayer? Instance { get; private set; }

    public void Load(string file)
    {
        try
        {
            // Malformed JSON throws before the assignment, so `info` and `audioMap` keep their
            // earlier content.
            info = JsonSerializer.Deserialize<AudioInfo>(StreamingAssets.LoadText(file)) ?? new AudioInfo();
        }
        catch (JsonException e)
        {
            Log.Error($"The group description {file} could not be read", e);
            return;
        }
        // Null entries of a hand-written file are dropped rather than crashing the scene.
        info.AudioGroups = info.AudioGroups?.Where(g => g is not null).ToList() ?? new();
        foreach (var group in info.AudioGroups)
        {
            group.Items = group.Items?.Where(i => i is not null).ToList() ?? new();
            foreach (var item in group.Items)
            {
                var path = info.AudioRootPath + "/" + item.File;
                item.Clip = LoadClip(path);
                if (item.Clip is null)
                    Log.Warn("Cannot find audio clip " + path);
            }
            // Groups add up over several loads, and a repeated id replaces the earlier group;
            // `info` holds only the latest description.
            audioMap[group.Id ?? ""] = group;
        }
    }

    public void PlayGroup(string Id)
    {
        // Runs before the id is checked, so an unknown or empty id still silences the queue.
        Stop();
        if (string.IsNullOrEmpty(Id) || !audioMap.TryGetValue(Id, out var group) || VoiceManager.Instance is not { } voice)
            return;
        currentPlaying = group;
        foreach (var item in group.Items)
        {
            if (item.StartDelay > 0)
                voice.AddPause(item.StartDelay);
            // A null clip is skipped by the queue with a warning, but its gaps remain: delays of
            // 0.5 and 1 around a missing file leave about 1.5 seconds of silence.
            voice.EnqueueAudio(item.Clip);
            if (item.EndDelay > 0)
                voice.AddPause(item.EndDelay);
        }
    }

    public void Stop()
    {
        currentPlaying = null;
        VoiceManager.Instance?.Stop();
    }

    protected override void Awake()
    {
        // An instance that is destroyed or belongs to another runtime is replaced; otherwise this
        // newcomer removes itself.
        if (Instance is { IsDestroyed: false } current && current != this && current.Runtime == Runtime)
        {
            Enabled = false;
            Runtime.Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A surplus copy being destroyed must not clear the reference to the active player.
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        started = true;
        Subscribe();
        if (string.IsNullOrEmpty(loadOnStart))
            return;
        Load(loadOnStart);
        if (!string.IsNullOrEmpty(playOnStart))
            PlayGroup(playOnStart);
    }

    protected override void OnEnable()
    {
        // The first subscription is left to `Start`; this one serves later re-enabling.
        if (started)
            Subscribe();
    }

    protected override void OnDisable()
    {
        // Without a subscription the shared queue is left alone.
        if (listenedTo is null)
            return;
        listenedTo.OnAudioStart -= ShowSubTitle;
        listenedTo.OnAudioEnd -= ClearSubTitle;
        listenedTo = null;
        VoiceManager.Instance?.Stop();
    }

    private void Subscribe()
    {
        // The second check keeps the handlers from being attached twice to the same queue.
        if (VoiceManager.Instance is not { } voice || listenedTo == voice)
            return;
        listenedTo = voice;
        voice.OnAudioStart += ShowSubTitle;
        voice.OnAudioEnd += ClearSubTitle;
    }

    private void ShowSubTitle(AudioClip? clip, AudioSource player)
    {
        // Clips queued by others match no item and leave the caption unchanged.
        if (subTitleTarget is null || currentPlaying?.Items.FirstOrDefault(i => i.Clip is not null && i.Clip == clip) is not { } item)
            return;
        subTitleTarget.Text = item.SubTitle;
    }

    private void ClearSubTitle(AudioClip? clip, AudioSource player)
    {
        if (subTitleTarget is not null)
            subTitleTarget.Text = "";
    }

    private static AudioClip? LoadClip(string assetPath)
    {
        // Unresolved paths, missing files and unreadable ones all yield null, so one bad clip does
        // not end the loading of its group.
        if (StreamingAssets.GetStreamingAssetsPath(assetPath) is not { } location || !File.Exists(location))
            return null;
        try
        {
            return WavReader.Read(Path.GetFileNameWithoutExtension(location), RegularFile.ReadAllBytes(location, StreamingAssets.MaxBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warn($"The clip {location} could not be read: {e.Message}");
            return null;
        }
    }
}
