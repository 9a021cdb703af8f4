using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>Quits the game once its closing sound has played; a second activation while closing does nothing.</summary>
public sealed class CloseApp : Element
{
    public AudioClip? closingSound;
    public bool isClosing;

    public override void DoubleClick()
    {
        if (isClosing)
            return;
        isClosing = true;
        StartCoroutine(Close());
    }

    private IEnumerator Close()
    {
        MenuSFXManager.Instance?.PlayImmediately(closingSound);
        yield return new WaitForSecondsRealtime(closingSound?.Length ?? 0);
        Log.Info("Quit chosen in the menu.");
        Runtime.Services.Find<IDeviceService>()?.Quit();
    }
}
