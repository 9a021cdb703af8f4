namespace Pellworth.Engine;

/// <summary>An authored line rendered at one voice and rate; its clip arrives on the tick thread when ready.</summary>
public sealed class VoiceLine
{
    private List<Action<AudioClip>>? waiting = new();

    internal VoiceLine(string text, string voiceId, int wordsPerMinute)
    {
        Text = text;
        VoiceId = voiceId;
        WordsPerMinute = wordsPerMinute;
    }

    public string Text { get; }

    /// <summary>The voice and rate it is rendered at.</summary>
    public string VoiceId { get; }

    public int WordsPerMinute { get; }

    public AudioClip? Clip { get; private set; }
    public bool IsReady => Clip is not null;

    /// <summary>Runs <paramref name="action"/> with the clip on the tick thread: at once if it is ready, else when it arrives.</summary>
    public void WhenReady(Action<AudioClip> action)
    {
        if (Clip is not null)
            action(Clip);
        else
            waiting!.Add(action);
    }

    internal void Complete(AudioClip clip)
    {
        if (Clip is not null)
            return;
        Clip = clip.SpokenText == Text ? clip : clip.WithSpokenText(Text);
        var actions = waiting!;
        waiting = null;
        foreach (var action in actions)
            action(Clip);
    }
}
