using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The value words shown for the visual modes.</summary>
public sealed class GraphicsTitle
{
    public string threeD = "3D";
    public string twoD = "High Contrast";
    public string twoDInv = "Inverted";
    public string blind = "Blind";

    /// <summary>How the 3D word is said: a line must not read as naming a D key.</summary>
    public string spokenThreeD = "Three dee";

    public string Spoken(GraphicOption option) => option == GraphicOption.ThreeD ? spokenThreeD : For(option);

    public string For(GraphicOption option) => option switch
    {
        GraphicOption.TwoD => twoD,
        GraphicOption.Invert => twoDInv,
        GraphicOption.Blind => blind,
        _ => threeD,
    };
}
