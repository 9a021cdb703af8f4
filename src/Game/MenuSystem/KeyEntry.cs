using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// One action of the keys menu: it says its name and keys; selected, it waits for a key and makes it the action's
/// one key, or says why it cannot be. From the selection until the new key is let go, no other part of the game
/// answers a key, so the key pressed does only this.
/// </summary>
public sealed class KeyEntry : Element
{
    public const string AllBackText = "All keys are back to the defaults.";

    public KeyAction action;

    private static KeyEntry? capturing;
    private bool listening;
    private Key? pressed;
    private long releasedTick = -1;

    /// <summary>A key entry is waiting for a key, or for the new key to be let go, or let it go this tick.</summary>
    public static bool HoldsKeys =>
        capturing is { IsDestroyed: false } entry && (entry.listening || entry.pressed is not null || entry.releasedTick == entry.Time.TickCount);

    private string Name => KeyBindings.Binding(action).Name;

    protected override void Start() => ShowKeys();

    /// <summary>The label: the action and its keys now.</summary>
    public void ShowKeys()
    {
        text = $"{Name}: {KeyBindings.NameOf(action)}";
        linkedButton?.SetupFromElement(this);
    }

    public override void ReadElement() => VoiceManager.Instance?.EnqueueText($"{Name}: {KeyBindings.NameOf(action)}");

    public override void DoubleClick()
    {
        capturing = this;
        listening = true;
        Say($"Press the new key for {Name}.");
    }

    protected override void OnDisable()
    {
        listening = false;
        pressed = null;
    }

    protected override void Update()
    {
        if (capturing != this)
            return;
        var input = Runtime.Input;
        if (pressed is { } held)
        {
            if (!input.GetKey(held))
            {
                pressed = null;
                releasedTick = Time.TickCount;
            }
            return;
        }
        if (!listening)
            return;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (!input.GetKeyDown(key))
                continue;
            listening = false;
            pressed = key;
            Choose(key);
            return;
        }
    }

    private void Choose(Key key)
    {
        if (KeyBindings.KeysOf(action).SequenceEqual([key]))
            Say($"{Name} stays {KeyNames.Of(key)}.");
        else if (KeyBindings.TryBind(action, key, out var refusal))
        {
            Log.Info($"Keys: {action} is now {key}.");
            Say($"{Name}: {KeyNames.Of(key)}.");
        }
        else
        {
            Log.Info($"Keys: {key} for {action} refused: {refusal}");
            Say($"{refusal} {Name} stays {KeyBindings.NameOf(action)}.");
        }
        ShowKeys();
    }

    private static void Say(string words)
    {
        VoiceManager.Instance?.Stop();
        VoiceManager.Instance?.EnqueueText(words);
    }
}
