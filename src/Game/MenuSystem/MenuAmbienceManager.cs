using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The music under the spoken menus, at the music volume. It lives for the whole run: it fades out over
/// <see cref="FadeSeconds"/> when the menus give way to a match and fades back in when the player returns. A volume
/// change is heard at once; during a fade the fade itself follows the new volume, read every tick.
/// </summary>
public sealed class MenuAmbienceManager : SingleInstance<MenuAmbienceManager>
{
    public const float FadeSeconds = 3;

    public AudioSource? audioSource;
    public bool isFading;

    private Coroutine? fade;

    public static MenuAmbienceManager? _Instance => Instance;

    /// <summary>Whether the music plays (at whatever volume).</summary>
    public static bool IsPlaying => Instance?.audioSource is { IsPlaying: true };

    /// <summary>Starts the music at the music volume.</summary>
    public static void Play()
    {
        if (Instance?.audioSource is not { } player)
            return;
        player.Volume = Settings.musicVolume;
        player.Play();
    }

    /// <summary>Restarts the music from silence, reaching the music volume after three seconds; cancels a fade under way.</summary>
    public static void FadeIn() => Instance?.Fade(Instance.FadingIn());

    /// <summary>From the full music volume to silence over three seconds, then stopped; cancels a fade under way.</summary>
    public static void FadeOut() => Instance?.Fade(Instance.FadingOut());

    public void ChangeVolume()
    {
        if (!isFading && audioSource is not null)
            audioSource.Volume = Settings.musicVolume;
    }

    protected override void OnRegistered()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource is not null)
            audioSource.Volume = Settings.musicVolume;
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.ChangeVolume, ChangeVolume);
        ChangeVolume();
    }

    protected override void OnDisable() => EventManager.StopListening(GlobalEventNames.ChangeVolume, ChangeVolume);

    private void Fade(IEnumerator routine)
    {
        StopCoroutine(fade);
        fade = StartCoroutine(routine);
    }

    private IEnumerator FadingIn()
    {
        if (audioSource is not { } player)
            yield break;
        isFading = true;
        player.Volume = 0;
        player.Play();
        for (var elapsed = 0.0; elapsed < FadeSeconds; elapsed += Time.DeltaTime)
        {
            player.Volume = Settings.musicVolume * Math.Clamp((float)(elapsed / FadeSeconds), 0, 1);
            yield return null;
        }
        player.Volume = Settings.musicVolume;
        isFading = false;
    }

    private IEnumerator FadingOut()
    {
        if (audioSource is not { } player)
            yield break;
        isFading = true;
        for (var elapsed = 0.0; elapsed < FadeSeconds; elapsed += Time.DeltaTime)
        {
            player.Volume = Settings.musicVolume * (1 - Math.Clamp((float)(elapsed / FadeSeconds), 0, 1));
            yield return null;
        }
        isFading = false;
        player.Stop();
        player.Volume = Settings.musicVolume;
    }
}
