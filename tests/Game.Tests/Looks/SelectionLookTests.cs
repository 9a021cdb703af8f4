using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Menus;

namespace Pellworth.Game.Tests.Looks;

/// <summary>The selection as the menus draw it: the selected line or header button on an inverted opaque ground, the others without one.</summary>
public sealed class SelectionLookTests : IDisposable
{
    public void Dispose() => Settings.ResetToDefaults();

    [Theory]
    [InlineData(GraphicOption.ThreeD, 1f)]
    [InlineData(GraphicOption.Invert, 0f)]
    public void TheSelectedLineAndThenTheSelectedHeaderButtonStandOnAnInvertedGround(GraphicOption look, float ground)
    {
        using var rig = new MenuRig();
        rig.Settle();
        while (Settings.graphicOption != look)
            rig.Press(Key.G);
        var lines = rig.Pool.buttons.Cast<MenuListButton>().ToArray();
        // The selected ground is the colour of the other lines' letters; its letters the menus' ground colour.
        var selectedGround = new Color(ground, ground, ground);
        var selectedLetters = new Color(1 - ground, 1 - ground, 1 - ground);

        Assert.Equal(selectedGround, lines[0].background!.Color);
        Assert.Equal(selectedLetters, lines[0].elementText!.Color);
        Assert.Equal(0, lines[1].background!.Color.a);
        Assert.Equal(selectedGround, lines[1].elementText!.Color);
        // The accent frame lies inside the inverted ground, which shows round it.
        Assert.Equal(MenuListButton.SelectedFrameInset, lines[0].frame!.OffsetMin.X);

        rig.Press(Key.Up);
        rig.StepSeconds(0.5);
        var header = MenuManager.SystemButtons!.headerButtons.Single(b => b.isSelected);
        Assert.Equal(selectedGround, header.background!.Color);
        Assert.Equal(selectedLetters, header.label!.Color);
        Assert.Equal(MenuCustomButton.SelectedFrameInset, header.frame!.OffsetMin.X);
        Assert.Equal(0, lines[0].background!.Color.a);
        Assert.Equal(selectedGround, lines[0].elementText!.Color);
    }
}
