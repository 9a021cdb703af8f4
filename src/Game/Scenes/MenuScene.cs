using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Input;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>The menu scene, "Menu": the database of the regular menus, and the menu system and spoken help when not yet there.</summary>
public static class MenuScene
{
    public static void Build(Runtime runtime) => Build(runtime, MenuContentFile.Load(MenuSystemScene.Rules));

    /// <summary>The scene with the regular menus of <paramref name="tree"/>.</summary>
    public static void Build(Runtime runtime, MenuTreeContent tree)
    {
        runtime.CreateObject("InputManager").AddComponent<InputManager>();
        HelpPanel.AddTo(runtime, SharedSounds.Library);
        MenuSystemScene.AddTo(runtime);
        RunningScene.AddTo(runtime, help: MenuManager.Instance?.help);
        var database = runtime.CreateObject("MenuDatabase");
        MenuTreeBuilder.Build(database, tree.Menus, new MenuVoice(runtime.Services.Find<VoiceLineService>()));
        database.AddComponent<MenuDatabase>().Refresh();
        Log.Info("Menu scene built.");
    }
}
