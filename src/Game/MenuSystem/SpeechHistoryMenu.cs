using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// "What was said": the messages of <see cref="SpeechHistory"/>, newest first, as they stood when the menu opened;
/// each entry says its message again when it is reached. While nothing has been said, the authored entries stand in,
/// without the menu's message. While the menu is shown nothing said is kept in the history, so browsing leaves it as
/// it was; R then says again what was just heard. A global menu.
/// </summary>
public sealed class SpeechHistoryMenu : Menu
{
    private readonly List<SpokenMessageEntry> lines = new();
    private List<Engine.AudioClip?> authoredMessage = new();
    private string authoredMessageText = "";
    private string authoredMessageWords = "";

    protected override void Awake() =>
        (authoredMessage, authoredMessageText, authoredMessageWords) = (menuMessage.ToList(), messageText, message);

    protected override void OnEnable()
    {
        onLoad += Rebuild;
        SpeechHistory.ReadBy(IsShown);
    }

    protected override void OnDisable() => onLoad -= Rebuild;

    private bool IsShown() =>
        !IsDestroyed && MenuManager.globalMenu && MenuManager.Pool is { IsActive: true }
        && SelectionManager.CurMenuId == id && GlobalMenuDatabase.GetMenu(id) == this;

    private void Rebuild()
    {
        var said = SpeechHistory.Messages.Reverse().ToList();
        while (lines.Count < said.Count)
            lines.Add(AddElement<SpokenMessageEntry>($"Message {lines.Count + 1}"));
        StartActivate();
        foreach (var entry in elements!)
            entry.SceneObject.SetActive(entry is not SpokenMessageEntry && said.Count == 0);
        for (var i = 0; i < said.Count; i++)
        {
            lines[i].Show(said[i]);
            lines[i].SceneObject.SetActive(true);
        }
        Apply();
        var nothingSaid = said.Count == 0;
        menuMessage = nothingSaid ? new() : authoredMessage.ToList();
        messageText = nothingSaid ? "" : authoredMessageText;
        message = nothingSaid ? "" : authoredMessageWords;
    }
}
