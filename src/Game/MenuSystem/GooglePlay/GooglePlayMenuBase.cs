using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>What the games-service menus share: opening the next menu shortly after an answer, if this one is still shown, and showing an error.</summary>
public class GooglePlayMenuBase : Menu
{
    /// <summary>Seconds between an answer and the menu it opens.</summary>
    public const float LoadDelay = 0.1f;

    public Menu? errorMenu;

    public void DelayLoad(Menu? menu, bool playSFX)
    {
        if (menu is null)
            return;
        StartCoroutine(WhileCurrent(() => MenuManager.LoadMenu(menu.id, true, playSFX)));
    }

    public void DelayReload() => StartCoroutine(WhileCurrent(() => ReloadMenu(true, false)));

    public void OnLoadingFail(string errorMessage)
    {
        if (errorMenu is null)
        {
            MenuManager.Back();
            return;
        }
        errorMenu.ClearAllElements();
        var entry = errorMenu.AddElement<GooglePlayDataButton>("");
        entry.infoMessage = MenuLineVoice.Of(errorMessage);
        entry.RefreshTitle();
        DelayLoad(errorMenu, true);
    }

    public GooglePlayDataButton AddElement(LinkedVoice voice)
    {
        var button = AddElement<GooglePlayDataButton>("");
        button.infoMessage = voice;
        button.RefreshTitle();
        MenuLineVoice.Prepare(voice);
        return button;
    }

    /// <summary>Whether this menu is the one shown, and not covered by a global menu.</summary>
    protected bool IsCurrent => SelectionManager.CurMenuId == id && !MenuManager.globalMenu && MenuDatabase.GetMenu(id) == this;

    private IEnumerator WhileCurrent(Action action)
    {
        yield return new WaitForSeconds(LoadDelay);
        if (IsCurrent)
            action();
    }
}
