using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>An entry of the tutorial's lessons: read after a short pause; activated, it says its lines and its number.</summary>
public sealed class TutorialElement : Element
{
    /// <summary>Seconds of silence before the entry is read.</summary>
    public float pauseTime = 0.1f;

    public List<AudioClip?> dialogues = new();
    public int optionNumber;

    public override void DoubleClick()
    {
        RaiseTrigger();
        if (VoiceManager.Instance is not { } voice)
            return;
        voice.Stop();
        voice.EnqueueAudio(dialogues);
        MenuManager.ReadNumber(optionNumber);
    }

    public override void ReadElement()
    {
        VoiceManager.Instance?.AddPause(pauseTime);
        base.ReadElement();
    }
}
