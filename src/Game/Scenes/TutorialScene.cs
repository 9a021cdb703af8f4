/*
 * Wires up the tutorial scene in a fixed order. Build first creates the input, help, menu and
 * event objects, then the narrator and the dialogue, and last the manager that receives its parts
 * through its fields. PracticeMenu and Backdrop make three of those parts, and Text fills the
 * backdrop. Activating the manager's object is the final step, so new wiring belongs before it.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Input;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;
using Pellworth.Game.Tutorial;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The guided menu tutorial, "Tutorial": its bus, its narrator with the lines of <c>menu_tutorial.json</c>, the two
/// practice menus shown in the shared pool, and a backdrop for the explanations while the pool is hidden.
/// </summary>
public static class TutorialScene
{
    public const string Title = "Menu tutorial";
    public const string Keys = "A: leave the tutorial    Q: skip this step    I: help";

    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("InputManager").AddComponent<InputManager>();
        HelpPanel.AddTo(runtime, SharedSounds.Library);
        MenuSystemScene.AddTo(runtime);
        runtime.CreateObject("TutorialEventManager").AddComponent<TutorialEventManager>();
        var narrator = runtime.CreateObject("TutorialVoiceManager").AddComponent<TutorialVoiceManager>();
        narrator.throwEvent = true;

        var content = VoiceContent.LoadMenuTutorial();
        // A missing service does not stop the build: the null is passed on to both AddSets and
        // MenuVoice.
        var lines = runtime.Services.Find<VoiceLineService>();
        if (lines is null)
            Log.Warn("No voice-line service: the menu tutorial speaks its lines live.");
        var holder = runtime.CreateObject("TutorialDialogue");
        var dialogue = holder.AddComponent<TutorialDialogue>();
        dialogue.Fill(VoiceLineDialogues.AddSets(holder, content, lines));

        // Built inactive so the tutorial starts with its fields in place.
        var tutorial = runtime.CreateObject("TutorialManager", active: false);
        var manager = tutorial.AddComponent<TutorialManager>();
        var voice = new MenuVoice(lines);
        manager.menu = PracticeMenu(tutorial, content[MenuTutorialSets.PracticeMenu], voice);
        manager.pageMenu = PracticeMenu(tutorial, content[MenuTutorialSets.PracticePageMenu], voice);
        manager.dialogue = dialogue;
        manager.narrator = narrator;
        manager.background = Backdrop(runtime);
        // Comes after MenuSystemScene.AddTo and the field assignments because it takes the menu
        // manager's help and the filled manager; without a MenuManager instance, help is null.
        RunningScene.AddTo(runtime, help: MenuManager.Instance?.help, place: manager);
        tutorial.SetActive(true);
        Log.Info("Tutorial scene built.");
    }

    /// <summary>A menu whose entries do nothing when selected: line 0 of the set is its name, the others its entries.</summary>
    private static Menu PracticeMenu(SceneObject parent, VoiceLineSet set, MenuVoice voice)
    {
        // Only variant 0 is read, and it needs at least one line: three lines give a name and two
        // entries, a single line gives a menu without entries.
        var texts = set.Variant(0);
        var menu = parent.Runtime.CreateObject(texts[0], parent).AddComponent<Menu>();
        menu.menuName = texts[0];
        menu.menuNameAudio = voice.Clip(texts[0]);
        foreach (var text in texts.Skip(1))
        {
            var entry = menu.AddElement(text);
            // An entry whose text has no clip is still added, with nothing put in its clip list.
            if (voice.Clip(text) is { } clip)
                entry.audioClips.Add(clip);
        }
        return menu;
    }

    private static SceneObject Backdrop(Runtime runtime)
    {
        var backdrop = runtime.CreateObject("Tutorial backdrop", active: false);
        var ground = backdrop.AddComponent<UiRect>();
        var changer = backdrop.AddComponent<ImageColorChanger>();
        changer.imagesToChange = ground;
        changer.color_3d = MenuSystemScene.Ground3D;
        changer.color_2d = Color.Black;
        // The two texts take separate bands of the height, 0.5 to 0.7 and 0.3 to 0.4, leaving a
        // gap of 0.1 between them.
        Text(runtime, backdrop, Title, 90, new Vector2(0, 0.5f), new Vector2(1, 0.7f));
        Text(runtime, backdrop, Keys, 34, new Vector2(0, 0.3f), new Vector2(1, 0.4f));
        return backdrop;
    }

    private static void Text(Runtime runtime, SceneObject parent, string words, float size, Vector2 min, Vector2 max)
    {
        var holder = runtime.CreateObject(words, parent);
        var text = holder.AddComponent<UiText>();
        text.Text = words;
        text.FontSize = size;
        text.AnchorMin = min;
        text.AnchorMax = max;
        holder.AddComponent<TextColorChanger>().textsToChange = text;
    }
}
