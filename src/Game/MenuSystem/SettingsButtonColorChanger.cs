using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>Colours a header or footer button: its ground, frame and label by selection, all hidden while the button is not usable.</summary>
public sealed class SettingsButtonColorChanger : ColorChanger
{
    public MenuCustomButton? button;

    public override void ApplyChange()
    {
        if (button is null)
            return;
        if (button.frame is { } frame)
            frame.Color = ColorCalculator.GetSettingsIconColor(button.isSelected, button.isActive);
        var selected = button.isSelected && button.isActive;
        button.ShowGround(selected);
        if (button.label is { } label)
            label.Color = button.isActive ? ColorCalculator.GetTextColor(selected) : Pellworth.Engine.Color.Clear;
    }
}
