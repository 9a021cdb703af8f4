using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>An entry of the games-service menus whose content is a voice line: the parts marked for the title are shown, the rest only spoken.</summary>
public sealed class GooglePlayDataButton : Element
{
    public LinkedVoice infoMessage = new();
    public LinkedVoice doubleClickMessage = new();
    public bool stopOnDoubleClick;

    /// <summary>The achievement shown is held.</summary>
    public bool completed;

    public override void Click()
    {
        VoiceManager.Instance?.Stop();
        ReadElement();
    }

    public override void DoubleClick()
    {
        RaiseTrigger();
        if (stopOnDoubleClick)
            VoiceManager.Instance?.Stop();
        MenuLineVoice.Read(doubleClickMessage);
    }

    public override void ReadName() => MenuLineVoice.Read(infoMessage);

    public void RefreshTitle() =>
        text = string.Concat(infoMessage.messages.Where(m => m is { showTextInTitle: true }).Select(m => m!.text));
}
