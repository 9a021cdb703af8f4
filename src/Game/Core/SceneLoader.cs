using System.Collections;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>Switches to a named scene when told to (bound to an event or a button), or as soon as it starts; never while <see cref="held"/>.</summary>
public sealed class SceneLoader : Behaviour
{
    public string sceneToLoad = "";

    /// <summary>Seconds <see cref="DelayLoadScene"/> waits; never negative.</summary>
    public float delay;

    public bool loadAtStart;

    /// <summary>The scene stays: a start-up check that needs the first scene holds its loaders.</summary>
    public bool held;

    public void LoadScene()
    {
        if (!held)
            Runtime.LoadScene(sceneToLoad);
    }

    public void SetSceneToLoad(string scene) => sceneToLoad = scene;

    public void SetDelay(float aNewDelay) => delay = Math.Max(aNewDelay, 0f);

    public IEnumerator DelayLoadScene()
    {
        yield return new WaitForSeconds(delay);
        LoadScene();
    }

    protected override void Start()
    {
        if (loadAtStart)
            LoadScene();
    }
}
