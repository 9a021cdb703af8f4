using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// Recolours one object for the visual mode and its selection state. While its object is active it listens for
/// "Change Color" and applies the mode's colours at once; a change of selection fades over
/// <see cref="Settings.colorChangeTime"/> in steps of <see cref="waitInterval"/> seconds.
/// </summary>
public abstract class ColorChanger : Behaviour
{
    public bool isChanging;
    public Color targetColor;

    /// <summary>Seconds between two steps of a fade.</summary>
    public float waitInterval = 0.1f;

    public Color color_3d = Color.White;
    public Color color_2d = Color.White;

    private Coroutine? changeColor;

    /// <summary>The colours of the current mode and state, at once.</summary>
    public virtual void ApplyChange() { }

    /// <summary>Sets the mode colours, then fades from them to <paramref name="newColor"/>; a running fade stops first.</summary>
    public void ChangeColor(Color newColor)
    {
        targetColor = newColor;
        ApplyChange();
        if (isChanging)
            StopCoroutine(changeColor);
        isChanging = false;
        changeColor = StartCoroutine(StartChange());
    }

    public virtual void OverrideColor(Color newColor) { }

    protected virtual IEnumerator StartChange()
    {
        yield break;
    }

    /// <summary>The common fade from <paramref name="current"/> to <see cref="targetColor"/>.</summary>
    protected IEnumerator Fade(Color current, Action<Color> set)
    {
        isChanging = true;
        var start = current;
        var duration = Settings.colorChangeTime;
        for (var t = 0f; t < duration; t += waitInterval)
        {
            set(Color.Lerp(start, targetColor, t / duration));
            yield return new WaitForSeconds(waitInterval);
        }
        set(targetColor);
        isChanging = false;
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.ChangeColor, ApplyChange);
        ApplyChange();
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(GlobalEventNames.ChangeColor, ApplyChange);
        isChanging = false;
    }
}
