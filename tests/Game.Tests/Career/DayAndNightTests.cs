/*
 * Checks the fade from day to the night picture and back by reading the light, colours, sprites
 * and text that DirectionalLightFade leaves behind. The constructor creates the event manager, the
 * light and the overlay, then takes one step before a test touches them. Tests choose a look
 * through the static Settings.graphicOption, start a transition and step just past changeTime to
 * see its end state.
 */
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Career;

/// <summary>The night picture of a won level in every look, and the day that follows.</summary>
public sealed class DayAndNightTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly DirectionalLight light;
    private readonly DirectionalLightFade fade;

    public DayAndNightTests()
    {
        core.Create<EventManager>("EventManager");
        light = core.Create<DirectionalLight>("Light");
        fade = NightOverlayScene.AddTo(core.Runtime);
        core.Host.Step();
    }

    public void Dispose() => core.Dispose();

    /// <summary>
    /// The shade is a grey level, 0 for black and 1 for white, and its alpha says how much of the
    /// field it covers. Only the 3D look stays half transparent and shows the grass overlay.
    /// </summary>
    [Theory]
    [InlineData(GraphicOption.ThreeD, 0f, 0.5f, 1f, 1f)]
    [InlineData(GraphicOption.TwoD, 0f, 1f, 0f, 1f)]
    [InlineData(GraphicOption.Invert, 1f, 1f, 0f, 0f)]
    [InlineData(GraphicOption.Blind, 1f, 1f, 0f, 1f)]
    public void NightDimsTheLightAndShowsTheOverlaysForTheLook(GraphicOption look, float shade, float shadeAlpha, float grassAlpha, float lineShade)
    {
        Settings.graphicOption = look;

        fade.ConvertToNight(CareerState.School);
        core.Host.StepSeconds(fade.changeTime + 0.01);

        Assert.Equal(0, light.Intensity);
        Assert.Equal(new Color(shade, shade, shade, shadeAlpha), fade.background!.Color);
        Assert.Equal(grassAlpha, fade.grass!.Color.a);
        // The ball stands for the level just won, while the message names the next one: winning
        // School shows bronze and "Domestic level".
        Assert.Equal((NightOverlayScene.BronzeBall, 1f), (fade.ballImage!.Sprite, fade.ballImage.Color.a));
        Assert.Equal(new Color(lineShade, lineShade, lineShade, 1), fade.message!.Color);
        Assert.Equal("Domestic level", fade.message.Text);

        fade.ConvertToDay();
        core.Host.Step();
        // The day starts from half the shade in every look, 2D's full night included.
        Assert.Equal(0.5f, fade.background.Color.a, 0.01f);
        core.Host.StepSeconds(fade.changeTime + 0.01);
        Assert.Equal((1f, 0f, 0f, 0f, 0f), (light.Intensity, fade.background.Color.a, fade.grass.Color.a, fade.ballImage.Color.a, fade.message.Color.a));
    }

    [Fact]
    public void APauseFreezesTheTransitionWhereItIs()
    {
        fade.ConvertToNight(CareerState.Domestic);
        core.Host.StepSeconds(1);
        Settings.isPaused = true;
        var held = light.Intensity;
        core.Host.StepSeconds(2);
        Assert.Equal(held, light.Intensity);
        Settings.isPaused = false;
        // Two unpaused seconds in all bring the light half-way down; had the paused seconds
        // counted too, it would be well below 0.5.
        core.Host.StepSeconds(1);
        Assert.Equal(0.5f, light.Intensity, 0.01f);
        Assert.Equal((NightOverlayScene.WhiteBall, "International level"), (fade.ballImage!.Sprite, fade.message!.Text));
    }

    [Fact]
    public void ALookChangedAtNightRecoloursTheOverlayButNotByDay()
    {
        // By day the event must leave the shade at alpha 0, or a change of look would bring the
        // night picture up.
        EventManager.TriggerEvent(GlobalEventNames.ChangeColor);
        Settings.graphicOption = GraphicOption.TwoD;
        EventManager.TriggerEvent(GlobalEventNames.ChangeColor);
        Assert.Equal(0, fade.background!.Color.a);

        Settings.graphicOption = GraphicOption.ThreeD;
        fade.ConvertToNight(CareerState.International);
        core.Host.StepSeconds(fade.changeTime + 0.01);
        Settings.graphicOption = GraphicOption.Invert;
        EventManager.TriggerEvent(GlobalEventNames.ChangeColor);

        // No step follows the event, so the new colours must be applied while it is being handled,
        // with no fade.
        Assert.Equal(Color.White, fade.background.Color);
        Assert.Equal(Color.Black, fade.message!.Color);
        Assert.Equal(0, fade.grass!.Color.a);
        Assert.Equal((NightOverlayScene.GoldenBall, "World champions"), (fade.ballImage!.Sprite, fade.message.Text));
    }
}
