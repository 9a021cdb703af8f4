using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// A menu entry that shows and changes one setting: Left and Right (or swipes) change the value while it is selected,
/// its label carries the value in brackets on a second line, and it speaks its name, the value and, after
/// <see cref="descDelay"/> seconds of silence, what the setting does. A change goes into Settings at once and reaches
/// the settings file at the next save moment; the entries never save.
/// </summary>
public abstract class SettingElement : Element
{
    public AudioClip? descPhone;

    /// <summary>The description as written; spoken live when it has no clip.</summary>
    public string descText = "";

    /// <summary>Seconds of silence before the description.</summary>
    public float descDelay = 3;

    /// <summary>The authored label without the value.</summary>
    public string originText = "";

    /// <summary>False where the machine lacks what the setting needs: the entry is then not offered.</summary>
    public virtual bool IsAvailable => true;

    /// <summary>The value as shown in the brackets of the label.</summary>
    protected abstract string ValueText { get; }

    public virtual string GetSettingText() => $"{originText}\r\n[{ValueText}]";

    public void SetCurrentTextAsOrigin() => originText = text;

    /// <summary>The label with the current value, shown at once on the entry's button.</summary>
    public void RefreshSettingText()
    {
        text = GetSettingText();
        linkedButton?.SetupFromElement(this);
    }

    /// <summary>The name, the value, the place in the menu, then the description after its pause.</summary>
    public override void ReadElement()
    {
        ReadName();
        SayPlace();
        ReadDescription();
    }

    /// <summary>The name and the value.</summary>
    public override void ReadName()
    {
        if (VoiceManager.Instance is not { } voice)
            return;
        if (audioClips.Count > 0)
            voice.EnqueueAudio(audioClips);
        else
            voice.EnqueueText(originText);
        SpeakValue();
    }

    public void ReadDescription()
    {
        if (VoiceManager.Instance is not { } voice || (descPhone is null && descText.Length == 0))
            return;
        voice.AddPause(descDelay);
        if (descPhone is not null)
            voice.EnqueueAudio(descPhone);
        else
            voice.EnqueueText(descText);
    }

    /// <summary>Queues the current value's words.</summary>
    protected abstract void SpeakValue();

    /// <summary>After a change: what was being said stops, the new value is said, and the label shows it.</summary>
    protected void Changed()
    {
        VoiceManager.Instance?.Stop();
        RefreshSettingText();
        SpeakValue();
    }

    /// <summary>At the end of a value's range: the end sound, then the unchanged value said again.</summary>
    protected void StayAtBound(bool top)
    {
        AtBound(top);
        RefreshSettingText();
        SpeakValue();
    }

    /// <summary>The menu's end sound at the top (<paramref name="top"/>) or the bottom of a value's range.</summary>
    protected static void AtBound(bool top)
    {
        VoiceManager.Instance?.Stop();
        if (MenuManager.Pool is { } pool)
            MenuSFXManager.Instance?.PlayImmediately(top ? pool.endLast : pool.endFirst);
    }

    protected override void Start() => RefreshSettingText();
}
