/*
 * Fades a scene between night and day by driving one light, three images and a text line from a
 * single progress value. ConvertToNight picks the emblem and line for the level, then both public
 * conversions go through Restart, which runs Transition as a coroutine. Each frame Transition
 * hands elapsed time over changeTime to Apply, which passes it to the night or day setters.
 * Graphic parts are optional: a null one is skipped.
 */
using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Career;

/// <summary>
/// Night and day around a won level: the light dims out, dark overlays fade in (pale ones in the inverted and
/// curtain looks), the emblem of the level just won fades in with a line naming what comes next; the day routine
/// undoes it. Each transition takes <see cref="changeTime"/> seconds and stands still while the game is paused.
/// </summary>
public sealed class DirectionalLightFade : Behaviour
{
    public DirectionalLight? directionalLight;
    public float changeTime = 4f;
    public UiImage? ballImage;
    public UiImage? background;
    public UiImage? grass;
    public UiText? message;
    public Sprite bronzeBall;
    public Sprite whiteBall;
    public Sprite goldenBall;
    public CareerState careerState;

    private Coroutine? running;

    public void ConvertToNight(CareerState level)
    {
        careerState = level;
        // The line names the level that follows the one passed in, so School gives "Domestic
        // level". Any other value yields nulls: the previous sprite and text stay, and the fade
        // still runs.
        var (emblem, line) = level switch
        {
            CareerState.School => (bronzeBall, "Domestic level"),
            CareerState.Domestic => (whiteBall, "International level"),
            CareerState.International => (goldenBall, "World champions"),
            _ => ((Sprite?)null, (string?)null),
        };
        if (emblem is { } sprite && ballImage is not null)
            ballImage.Sprite = sprite;
        if (line is not null && message is not null)
            message.Text = line;
        Restart(Transition(night: true));
    }

    public void ConvertToDay() => Restart(Transition(night: false));

    public void ChangeBackgroundNight(float t) => Set(background, Settings.graphicOption switch
    {
        GraphicOption.ThreeD => new Color(0, 0, 0, t * 0.5f),
        GraphicOption.TwoD => new Color(0, 0, 0, t),
        _ => new Color(1, 1, 1, t),
    });

    /// <summary>
    /// Only the ThreeD look shows this overlay; elsewhere it is set fully transparent at every
    /// step.
    /// </summary>
    public void ChangeGrassNight(float t) =>
        Set(grass, Settings.graphicOption == GraphicOption.ThreeD ? new Color(1, 1, 1, t) : Color.Clear);

    public void ChangeTextNight(float t) => SetText(t);

    public void ChangeBackgroundDay(float t)
    {
        // Falls from 0.5 to 0, so halfway through (t = 0.5) the overlay's alpha is 0.25.
        var alpha = 0.5f * (1 - Math.Min(t, 1));
        Set(background, Settings.graphicOption is GraphicOption.ThreeD or GraphicOption.TwoD
            ? new Color(0, 0, 0, alpha)
            : new Color(1, 1, 1, alpha));
    }

    public void ChangeGrassDay(float t) =>
        Set(grass, Settings.graphicOption == GraphicOption.ThreeD ? new Color(1, 1, 1, 1 - t) : Color.Clear);

    public void ChangeTextDay(float t) => SetText(1 - t);

    private void Restart(IEnumerator routine)
    {
        // Two transitions running together would write opposing values to the same light and
        // images, so the earlier one stops first.
        StopCoroutine(running);
        running = StartCoroutine(routine);
    }

    private IEnumerator Transition(bool night)
    {
        var timer = 0f;
        while (timer < changeTime)
        {
            // Paused frames yield before the timer grows, so the fade resumes at the same
            // progress.
            if (Settings.isPaused)
            {
                yield return null;
                continue;
            }
            Apply(night, timer / changeTime);
            timer += (float)Time.DeltaTime;
            yield return null;
        }
        // Progress inside the loop stays below 1, so this call sets the exact end state. With
        // changeTime at zero or less, the loop is skipped and the change is immediate.
        Apply(night, 1);
    }

    private void Apply(bool night, float t)
    {
        var clamped = Math.Clamp(t, 0, 1);
        if (directionalLight is not null)
            directionalLight.Intensity = night ? 1 - clamped : clamped;
        if (night)
        {
            ChangeGrassNight(t);
            ChangeBackgroundNight(t);
            Set(ballImage, new Color(1, 1, 1, t));
            ChangeTextNight(t);
            return;
        }
        ChangeGrassDay(t);
        ChangeBackgroundDay(t);
        Set(ballImage, new Color(1, 1, 1, 1 - t));
        ChangeTextDay(t);
    }

    private void SetText(float alpha)
    {
        // Black text in the Invert look, where the night overlay is white.
        if (message is not null)
            message.Color = Settings.graphicOption == GraphicOption.Invert ? new Color(0, 0, 0, alpha) : new Color(1, 1, 1, alpha);
    }

    private static void Set(UiImage? image, Color color)
    {
        if (image is not null)
            image.Color = color;
    }
}
