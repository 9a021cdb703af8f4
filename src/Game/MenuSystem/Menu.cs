using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// A menu as data: its entries (the <see cref="Element"/>s on its descendants, in tree order) and what is said and
/// shown when it is entered. The menu pool shows and speaks it; a menu never draws itself. Hiding an entry means
/// deactivating its object; <see cref="elements"/> follows at the next <see cref="Apply"/>.
/// </summary>
public class Menu : Behaviour
{
    public Element[]? elements;
    public AudioClip? swipeClip;
    public AudioClip? endFirst;
    public AudioClip? endLast;
    public AudioClip? menuNameAudio;
    public string menuName = "";
    public string message = "";

    /// <summary>The message as written under the entries, however it is spoken (by <see cref="menuMessage"/> or <see cref="message"/>).</summary>
    public string messageText = "";
    public List<AudioClip?> menuMessage = new();
    public int id;
    public bool ignoreBack;
    public bool ignoreBackGame;
    public bool backButtonActive = true;
    public bool settingsButtonActive = true;
    public bool disableTTS;

    /// <summary>Raised each time the menu is loaded into the pool, before the pool reads <see cref="elements"/>.</summary>
    public event Action? onLoad;

    public void RaiseOnLoad() => onLoad?.Invoke();

    /// <summary><see cref="elements"/> becomes the active entries beneath the menu, in tree order.</summary>
    public void Apply() => elements = Entries(activeOnly: true).ToArray();

    /// <summary>Every entry, all made active; hide some with <see cref="DeactivateOption(int)"/>, then <see cref="Apply"/>.</summary>
    public void StartDeactivate() => SetAll(true);

    public void DeactivateOption(int index) => SetOption(index, false);

    /// <summary>Every entry, all made inactive; show some with <see cref="ActivateOption"/>, then <see cref="Apply"/>.</summary>
    public void StartActivate() => SetAll(false);

    public void ActivateOption(int index) => SetOption(index, true);

    /// <summary>Every entry active except those at the listed positions of the full list.</summary>
    public void DeactivateOption(int[] ids)
    {
        var all = Entries(activeOnly: false).ToArray();
        for (var i = 0; i < all.Length; i++)
            all[i].SceneObject.SetActive(!ids.Contains(i));
        Apply();
    }

    /// <summary>The first <paramref name="lastElement"/> entries, and the last entry of the full list as <paramref name="activateLast"/> says.</summary>
    public void ActivateOptionsOnly(int lastElement, bool activateLast)
    {
        var all = Entries(activeOnly: false).ToArray();
        for (var i = 0; i < all.Length; i++)
            all[i].SceneObject.SetActive(i < lastElement);
        if (all.Length > 0)
            all[^1].SceneObject.SetActive(activateLast);
        Apply();
    }

    public void ActivateOptionsOnly(int[] elementsID)
    {
        var all = Entries(activeOnly: false).ToArray();
        for (var i = 0; i < all.Length; i++)
            all[i].SceneObject.SetActive(elementsID.Contains(i));
        Apply();
    }

    public void ClearAllElements()
    {
        foreach (var element in elements ?? [])
            Runtime.Destroy(element.SceneObject);
        elements = null;
    }

    /// <summary>A new entry of kind T on a new child named <paramref name="label"/>, appended to <see cref="elements"/>.</summary>
    public T AddElement<T>(string label, Action? triggerAction = null) where T : Element, new()
    {
        var element = Runtime.CreateObject(label, SceneObject).AddComponent<T>();
        element.text = label;
        if (triggerAction is not null)
            element.triggerEvent += triggerAction;
        elements = [.. elements ?? [], element];
        return element;
    }

    public Element AddElement(string label, Action? triggerAction = null) => AddElement<Element>(label, triggerAction);

    /// <summary>Reloads whichever menu is current, from its first entry.</summary>
    public void ReloadMenu(bool playSfx, bool isGlobalMenu) => MenuManager.ReloadMenu(playSfx, isGlobalMenu);

    private void SetAll(bool active)
    {
        elements = Entries(activeOnly: false).ToArray();
        foreach (var element in elements)
            element.SceneObject.SetActive(active);
    }

    private void SetOption(int index, bool active)
    {
        if (elements is not null && index >= 0 && index < elements.Length)
            elements[index].SceneObject.SetActive(active);
    }

    // Below the menu, whatever the menu's own activity: an inactive child hides its whole subtree.
    private IEnumerable<Element> Entries(bool activeOnly) => EntriesBelow(SceneObject, activeOnly);

    private static IEnumerable<Element> EntriesBelow(SceneObject parent, bool activeOnly)
    {
        foreach (var child in parent.Transform.Children)
        {
            var obj = child.SceneObject;
            if (obj.IsDestroyed || (activeOnly && !obj.ActiveSelf))
                continue;
            foreach (var component in obj.Components)
            {
                if (component is Element element && !element.IsDestroyed)
                    yield return element;
            }
            foreach (var below in EntriesBelow(obj, activeOnly))
                yield return below;
        }
    }
}
