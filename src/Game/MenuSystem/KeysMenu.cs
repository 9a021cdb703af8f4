using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The player's keys: an entry per action of <see cref="KeyBindings.Defaults"/>, which says the action and its keys
/// and, when selected, takes the next key pressed as its new one; then "Reset keys", then the authored entries.
/// A global menu, under the settings. Its entries speak live: their words change with the keys.
/// </summary>
public sealed class KeysMenu : Menu
{
    public const string ResetText = "Reset keys";

    public static KeysMenu Add(SceneObject holder)
    {
        var menu = holder.AddComponent<KeysMenu>();
        var entries = KeyBindings.Defaults.Select(b => menu.AddElement<KeyEntry>(b.Name)).ToList();
        for (var i = 0; i < entries.Count; i++)
            entries[i].action = KeyBindings.Defaults[i].Action;
        menu.AddElement(ResetText, () =>
        {
            KeyBindings.ResetToDefaults();
            Log.Info("Keys: back to the defaults.");
            foreach (var entry in entries)
                entry.ShowKeys();
            VoiceManager.Instance?.Stop();
            VoiceManager.Instance?.EnqueueText(KeyEntry.AllBackText);
        });
        return menu;
    }
}
