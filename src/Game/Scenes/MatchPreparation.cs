using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Scenes;

/// <summary>
/// Starts making what the menus and the match need while the logo plays: every sound is synthesised on a worker
/// thread and the voice lines of the menus (first, so the first menu speaks at once), the menu tutorial and the
/// numbers are handed to the voice-line service, which renders or loads them off the tick thread. The match's lines
/// are only put on disk, rendered there on a first run: the match reads them as it loads, and the menus keep
/// their memory. The scenes then wait only for what is not ready yet. Call on the tick thread, once, at start.
/// </summary>
public static class MatchPreparation
{
    public static void Begin(Runtime runtime)
    {
        // The settings first, so the lines are rendered at the player's voice and speech rate.
        if (SettingsManager.Instance is null)
            runtime.CreateObject("SettingsManager").AddComponent<SettingsManager>();
        if (runtime.Services.Find<VoiceLineService>() is { } lines)
        {
            foreach (var text in MenuContentFile.Load(MenuSystemScene.Rules).SpokenTexts.Concat(SettingEntries.SpokenWords).Concat(AboutScene.Credits))
                lines.Get(text);
            // The menu tutorial follows the menus: a first run starts with it.
            foreach (var library in new[] { VoiceContent.LoadMenuTutorial(), VoiceContent.LoadNumbers() })
            {
                foreach (var text in KeyedLine.ToRender(library.Sets.SelectMany(s => s.Variants).SelectMany(v => v)))
                    lines.Get(text);
            }
            lines.Prepare(KeyedLine.ToRender(VoiceContent.LoadCricket().Sets.SelectMany(s => s.Variants).SelectMany(v => v)));
        }
        // On every core: the start's and the menus' sounds are among them, and a sound asked for before it is
        // built waits only for its own.
        Task.Run(() => Parallel.ForEach(SoundLibrary.Names, name => SharedSounds.Library.Get(name)));
    }
}
