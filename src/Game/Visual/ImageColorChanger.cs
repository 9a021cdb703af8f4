using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>One filled picture, coloured by the look (see <see cref="ModeColorChanger"/>).</summary>
public sealed class ImageColorChanger : ModeColorChanger
{
    public UiRect? imagesToChange;

    protected override bool HasTarget => imagesToChange is not null;

    protected override Color Current
    {
        get => imagesToChange!.Color;
        set => imagesToChange!.Color = value;
    }
}
