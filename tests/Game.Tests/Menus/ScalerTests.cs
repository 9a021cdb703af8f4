/*
 * Checks how the chosen text size reaches what is drawn: FontChanger.StepSize moves
 * Settings.scaleEnum one step on, and a text registered with FontScaler.On follows it. Two tests
 * do this on a bare CoreHost, with an EventManager created before the text is registered. The last
 * does it in a whole menu, pressing F until the step is reached, and measures the selected row
 * against its neighbour.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Menus;

public sealed class ScalerTests
{
    [Theory]
    [InlineData(GameScale.Normal, 1.0f)]
    [InlineData(GameScale.Big, 1.1f)]
    [InlineData(GameScale.Large, 1.2f)]
    public void TextTakesTheFactorOfItsStepAndPicturesStayAtOne(GameScale step, float factor)
    {
        using var core = new CoreHost();
        core.Create<EventManager>("EventManager");
        var text = core.Runtime.CreateObject("Text").AddComponent<UiText>();
        text.FontSize = 40;
        FontScaler.On(text);

        while (Settings.scaleEnum != step)
            FontChanger.StepSize();

        Assert.Equal(40 * factor, text.FontSize, 3);
        Assert.Equal(factor, GenericScaler.FontFactor);
        Assert.Equal(1.0f, GenericScaler.ImageFactor);
    }

    [Fact]
    public void ThreeStepsReturnToNormalAndTheStartingSizeAndAnInactiveTextCatchesUpWhenShown()
    {
        using var core = new CoreHost();
        core.Create<EventManager>("EventManager");
        var holder = core.Runtime.CreateObject("Text");
        var text = holder.AddComponent<UiText>();
        text.FontSize = 30;
        FontScaler.On(text);

        // Both steps pass the hidden text by. Shown again it goes straight to 30 * 1.2 = 36, and
        // the third step brings back 30, so a factor applies to the starting size and not on top
        // of the last one.
        holder.SetActive(false);
        FontChanger.StepSize();
        FontChanger.StepSize();
        Assert.Equal(30, text.FontSize);
        holder.SetActive(true);
        Assert.Equal(36, text.FontSize, 3);
        FontChanger.StepSize();

        Assert.Equal(GameScale.Normal, Settings.scaleEnum);
        Assert.Equal(30, text.FontSize, 3);
    }

    [Theory]
    [InlineData(GameScale.Normal, 1.0f)]
    [InlineData(GameScale.Large, 1.2f)]
    public void TheSelectedListLineIsDrawnLargerAtEveryStepAndItsLettersFollowTheStep(GameScale step, float factor)
    {
        using var rig = new MenuRig();
        rig.Settle();
        while (Settings.scaleEnum != step)
            rig.Press(Key.F);
        rig.Step();

        var buttons = rig.Pool.buttons.Cast<MenuListButton>().ToArray();
        var (selected, other) = (buttons[0], buttons[1]);
        Assert.Equal(Settings.buttonScale, selected.scale);
        Assert.Equal(1, other.scale);
        // A row at 720 px is 90 px; a label takes 0.42 of it, times the step and the selection.
        Assert.Equal(90 * 0.42f * factor * 1.2f, selected.elementText!.FontSize, 2);
        // At Large this is 90 * 0.42 * 1.2 = 45.36, and the selected label above it 54.43.
        Assert.Equal(90 * 0.42f * factor, other.elementText!.FontSize, 2);
        var (wide, narrow) = (Width(selected), Width(other));
        Assert.Equal(1.2f, wide / narrow, 3);
    }

    /// <summary>
    /// The width as a share of the parent's, which is enough for the ratio of two rows.
    /// </summary>
    private static float Width(MenuListButton button) => button.frame!.AnchorMax.X - button.frame.AnchorMin.X;
}
