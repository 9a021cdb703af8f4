using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The start-up logo on the game clock: nothing for <see cref="startDelay"/>, the sound and a fade in, the logo
/// fully shown for <see cref="waitTime"/>, a fade out, then <see cref="OnDone"/> once and the object deactivates.
/// Activating it again restarts the sequence. All times in seconds.
/// </summary>
public sealed class LogoPlayer : Behaviour
{
    public AudioSource? player;

    /// <summary>The logo sound, given to <see cref="player"/> when the sequence starts; none plays when null.</summary>
    public AudioClip? sound;

    public AlphaGroup? logo;
    public float startDelay = 0.5f;
    public float fadeInTime = 0.5f;
    public float waitTime = 2.0f;
    public float fadeOutTime = 0.5f;
    public float soundDelay;
    public bool fadeIn = true;
    public bool fadeOut = true;
    public float currentTime;
    public bool canPlaySound = true;

    public event Action? OnDone;

    protected override void OnEnable()
    {
        ScreenFadeManager.Instance?.SetAlpha(0);
        currentTime = 0;
        if (fadeIn)
            SetLogoAlpha(0);
        if (player is not null)
        {
            player.Stop();
            if (sound is not null)
                player.Clip = sound;
        }
        canPlaySound = true;
    }

    protected override void Update()
    {
        var t = currentTime;
        var shown = startDelay + fadeInTime;
        var fadingOut = shown + waitTime;
        var end = fadingOut + fadeOutTime;
        // Before the end is handled: a tick that jumps past the whole logo still plays its sound.
        if (canPlaySound && t >= startDelay + soundDelay)
        {
            canPlaySound = false;
            player?.Play();
        }
        if (t > startDelay && t < shown)
        {
            SetLogoAlpha(fadeIn ? (t - startDelay) / fadeInTime : 1);
        }
        else if (t > shown && t < fadingOut)
        {
            SetLogoAlpha(1);
        }
        else if (t > fadingOut && t < end)
        {
            if (fadeOut)
                SetLogoAlpha(1 - (t - fadingOut) / fadeOutTime);
        }
        else if (t > end)
        {
            if (fadeOut)
                SetLogoAlpha(0);
            OnDone?.Invoke();
            SceneObject.SetActive(false);
            return;
        }
        currentTime += (float)Time.DeltaTime;
    }

    private void SetLogoAlpha(float alpha)
    {
        if (logo is not null)
            logo.Alpha = alpha;
    }
}
