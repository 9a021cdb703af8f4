using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// One line of a menu, on a child object of its <see cref="Menu"/>: a label, its recorded voice and what the gestures
/// that reach it while it is selected do. Entry kinds override <see cref="DoubleClick"/> (activation).
/// </summary>
public class Element : Behaviour
{
    public string text = "";
    public string iconText = "";
    public List<AudioClip?> audioClips = new();
    public bool showIcon = true;
    public bool showIconText;
    public bool showBottomLine;
    public bool disableTTS;

    /// <summary>The pool button that shows this entry now; set when a button is set up from it.</summary>
    public MenuButton? linkedButton;

    /// <summary>Raised by the default activation.</summary>
    public event Action? triggerEvent;

    /// <summary>Activation: Enter, Space or a double tap on the selected entry.</summary>
    public virtual void DoubleClick() => RaiseTrigger();

    /// <summary>The entry has just become the selection: it cuts off what was being said and speaks itself.</summary>
    public virtual void Click()
    {
        VoiceManager.Instance?.Stop();
        ReadElement();
    }

    /// <summary>The entry as heard on reaching it: its words, then its place in the menu when that setting is on.</summary>
    public virtual void ReadElement()
    {
        ReadName();
        SayPlace();
    }

    /// <summary>Appends the entry's own words to the voice queue: its clips, else its text, unless that is switched off.</summary>
    public virtual void ReadName()
    {
        if (VoiceManager.Instance is not { } voice)
            return;
        if (audioClips.Count > 0)
            voice.EnqueueAudio(audioClips);
        else if (!disableTTS)
            voice.EnqueueText(text);
    }

    /// <summary>A left swipe (Left arrow) while selected; value entries change their value.</summary>
    public virtual void SwipeLeft() { }

    /// <summary>A right swipe (Right arrow) while selected.</summary>
    public virtual void SwipeRight() { }

    protected void RaiseTrigger() => triggerEvent?.Invoke();

    /// <summary>"Two of six", the entry's place in the whole menu, when <see cref="Core.Settings.sayMenuPlace"/> is on.</summary>
    protected void SayPlace()
    {
        if (Core.Settings.sayMenuPlace)
            MenuManager.Pool?.SayPlaceOf(this);
    }
}
