using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>An ordered message of recorded clips, texts for the speech service and silent gaps.</summary>
public sealed class LinkedVoice
{
    public List<LinkedVoiceData?> messages = new();

    public void Clear() => messages.Clear();

    public LinkedVoiceData? Add(string text, bool showText, bool readText)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return Added(new LinkedVoiceData { text = text, showTextInTitle = showText, readText = readText });
    }

    public LinkedVoiceData? Add(AudioClip? audio) => audio is null ? null : Added(new LinkedVoiceData { audio = audio });

    public LinkedVoiceData? Add(float delay) => delay <= 0 ? null : Added(new LinkedVoiceData { delay = delay });

    /// <summary>Appends the message to <paramref name="manager"/>, or to the global voice queue; <paramref name="force"/> stops the queue first.</summary>
    public void Read(bool force, AudioManager? manager = null)
    {
        var queue = manager ?? VoiceManager.Instance;
        if (messages is null || queue is null)
            return;
        if (force)
            queue.Stop();
        foreach (var entry in messages)
        {
            if (entry is null)
                continue;
            if (entry.audio is not null)
                queue.EnqueueAudio(entry.audio);
            else if (string.IsNullOrEmpty(entry.text) || !entry.readText)
            {
                if (entry.delay > 0)
                    queue.AddPause(entry.delay);
            }
            else
                queue.EnqueueText(entry.text);
        }
    }

    private LinkedVoiceData Added(LinkedVoiceData entry)
    {
        messages.Add(entry);
        return entry;
    }
}
