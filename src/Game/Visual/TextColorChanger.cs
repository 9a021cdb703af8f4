using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>One text, coloured by the look (see <see cref="ModeColorChanger"/>).</summary>
public sealed class TextColorChanger : ModeColorChanger
{
    public UiText? textsToChange;

    protected override bool HasTarget => textsToChange is not null;

    protected override Color Current
    {
        get => textsToChange!.Color;
        set => textsToChange!.Color = value;
    }
}
