using System.Collections;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// A black overlay over the whole screen, kept across scenes, faded on the game clock around scene changes.
/// It is moved to the last root each tick so that it is drawn over the scene.
/// </summary>
public sealed class ScreenFadeManager : SingleInstance<ScreenFadeManager>
{
    public UiRect? image;

    /// <summary>Seconds one fade takes.</summary>
    public float fadeTime = 0.5f;

    public bool isFading;

    private Coroutine? fadeInRoutine;
    private Coroutine? fadeOutRoutine;

    /// <summary>Clear to black, unless a fade runs.</summary>
    public static void FadeIn()
    {
        if (Running() is { isFading: false } fade)
            fade.fadeInRoutine = fade.StartCoroutine(fade.FadeInRoutine(finish: true));
    }

    /// <summary>Black to clear; stops a running fade in or fade out first and restarts from black.</summary>
    public static void FadeOut()
    {
        if (Running() is not { } fade)
            return;
        fade.StopCoroutine(fade.fadeInRoutine);
        fade.StopCoroutine(fade.fadeOutRoutine);
        fade.fadeOutRoutine = fade.StartCoroutine(fade.FadeOutRoutine(begin: true));
    }

    /// <summary>To black and back to clear, unless a fade runs.</summary>
    public static void FadeInAndOut()
    {
        if (Running() is { isFading: false } fade)
            fade.StartCoroutine(fade.FadeInAndOutRoutine());
    }

    internal void SetAlpha(float alpha)
    {
        if (image is not null)
            image.Color = Color.Black.WithAlpha(alpha);
    }

    protected override void OnRegistered()
    {
        image ??= AddComponent<UiRect>();
        SetAlpha(0);
    }

    protected override void LateUpdate()
    {
        var root = SceneObject;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.SceneObject;
        if (Runtime.Roots[^1] != root)
            Runtime.SetParent(root, null);
    }

    private static ScreenFadeManager? Running() => Instance is { IsActiveAndEnabled: true } fade ? fade : null;

    private IEnumerator FadeInAndOutRoutine()
    {
        yield return FadeInRoutine(finish: false);
        yield return FadeOutRoutine(begin: false);
    }

    private IEnumerator FadeInRoutine(bool finish)
    {
        isFading = true;
        for (var t = 0.0; t < fadeTime; t += Time.DeltaTime)
        {
            SetAlpha((float)(t / fadeTime));
            yield return null;
        }
        SetAlpha(1);
        if (finish)
            isFading = false;
    }

    private IEnumerator FadeOutRoutine(bool begin)
    {
        if (begin)
            isFading = true;
        for (var t = (double)fadeTime; t > 0; t -= Time.DeltaTime)
        {
            SetAlpha((float)(t / fadeTime));
            yield return null;
        }
        SetAlpha(0);
        isFading = false;
    }
}
