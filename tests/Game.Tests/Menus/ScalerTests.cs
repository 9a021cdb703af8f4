/*
 * Checks what the three text size steps, with factors 1, 1.5 and 2, do to letters, rows and pages.
 * The first tests work on a bare text with a FontScaler and step the size directly; the later ones
 * run the real menu and step it with the F key. Steps come round to Normal after Large, which is
 * why loops that step until the wanted size is reached come to an end. The chosen step is kept in
 * the static Settings.scaleEnum, which both kinds of test read.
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
    [InlineData(GameScale.Big, 1.5f)]
    [InlineData(GameScale.Large, 2.0f)]
    public void TextTakesTheFactorOfItsStepAndPicturesStayAtOne(GameScale step, float factor)
    {
        using var core = new CoreHost();
        core.Create<EventManager>("EventManager");
        var text = core.Runtime.CreateObject("Text").AddComponent<UiText>();
        text.FontSize = 40;
        FontScaler.On(text);

        // For Normal the loop may not run at all, and the text must then already have its plain
        // size.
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

        // Two steps pass while the text is hidden and its size stays at 30. Showing it applies the
        // current factor: 30 * 2 = 60.
        holder.SetActive(false);
        FontChanger.StepSize();
        FontChanger.StepSize();
        Assert.Equal(30, text.FontSize);
        holder.SetActive(true);
        Assert.Equal(60, text.FontSize, 3);
        // The third step must give exactly the starting 30, so each factor applies to the first
        // size and not to the current one.
        FontChanger.StepSize();

        Assert.Equal(GameScale.Normal, Settings.scaleEnum);
        Assert.Equal(30, text.FontSize, 3);
    }

    [Theory]
    [InlineData(GameScale.Normal, 1.0f)]
    [InlineData(GameScale.Large, 2.0f)]
    public void TheSelectedListLineIsDrawnLargerAtEveryStepAndItsLettersFollowTheStep(GameScale step, float factor)
    {
        using var rig = new MenuRig();
        rig.Settle();
        while (Settings.scaleEnum != step)
            rig.Press(Key.F);
        rig.Step();

        var buttons = rig.Pool.buttons.Cast<MenuListButton>().ToArray();
        var (selected, other) = (buttons[0], buttons[1]);
        // The 90 px below is a row at Normal, 720 / 8. At Normal the labels come to 37.8 and, when
        // selected, 45.36; at Large to 75.6 and 90.72.
        Assert.Equal(Settings.buttonScale, selected.scale);
        Assert.Equal(1, other.scale);
        // A row at 720 px is 90 px; a label takes 0.42 of it, times the step and the selection.
        Assert.Equal(90 * 0.42f * factor * 1.2f, selected.elementText!.FontSize, 2);
        Assert.Equal(90 * 0.42f * factor, other.elementText!.FontSize, 2);
        var (wide, narrow) = (Width(selected), Width(other));
        // The frame widens with the selection as well as the letters, and the ratio is the same at
        // every step tested.
        Assert.Equal(1.2f, wide / narrow, 3);
    }

    // Six entries of the main menu: four or three a page at the larger steps, in rows that grow with their letters,
    // the header and footer rows with them; the selection stays on its entry, on the page that now holds it.
    [Theory]
    [InlineData(GameScale.Normal, 6, 1)]
    [InlineData(GameScale.Big, 4, 2)]
    [InlineData(GameScale.Large, 3, 2)]
    public void TheLargerStepsShowFewerEntriesAPageInTallerRows(GameScale step, int lines, int pages)
    {
        using var rig = new MenuRig();
        rig.Settle();
        // The last entry, index 5, is chosen before the size changes, so the page has to follow
        // it.
        rig.Press(Key.End);
        while (Settings.scaleEnum != step)
            rig.Press(Key.F);
        rig.Step();

        var shown = rig.Pool.buttons.Cast<MenuListButton>().Where(b => b.look!.ActiveInHierarchy).ToList();
        // The last page holds what is left over: 6 entries at Normal, 6 - 4 = 2 at Big, 6 - 3 = 3
        // at Large.
        Assert.Equal(6 - (pages - 1) * lines, shown.Count);
        Assert.Equal(lines, MenuPool.LinesPerPage);
        // Page counts from zero while the footer counts from one, so page 1 of a total of 2 reads
        // "Page 2/2".
        Assert.Equal((pages, pages - 1), (SelectionManager.TotalPage, SelectionManager.Page));
        Assert.Equal(5, SelectionManager.CurButtonIndex);
        Assert.Equal($"Page {pages}/{pages}", MenuFooter.Instance!.footerText!.Text);

        // The header and the footer take a row each beside the entries: 6 lines make a row 1/8 of
        // the height, 4 make 1/6, 3 make 1/5.
        var row = 1f / (lines + 2);
        // The selected entry is drawn larger, so the height is measured on one that is not
        // selected.
        var other = shown.First(b => b.scale == 1);
        var height = other.frame!.AnchorMax.Y - other.frame.AnchorMin.Y;
        Assert.Equal(row * 0.8f, height, 3);
        // Anchors run from 0 at the bottom to 1 at the top: the header begins one row below the
        // top and the footer ends one row above the bottom.
        Assert.Equal(1 - row, MenuHeader.Instance!.textObj!.AnchorMin.Y, 3);
        Assert.Equal(row, MenuFooter.Instance.footerText.AnchorMax.Y, 3);
        var back = MenuManager.SystemButtons!.headerButtons[0];
        // The button keeps a margin of 0.01 inside the header row, below and above.
        Assert.Equal(1 - row + 0.01f, back.frame!.AnchorMin.Y, 3);
        Assert.Equal(0.99f, back.frame.AnchorMax.Y, 3);
    }

    private static float Width(MenuListButton button) => button.frame!.AnchorMax.X - button.frame.AnchorMin.X;
}
