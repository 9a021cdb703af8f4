namespace Pellworth.Game.Core;

/// <summary>Where the menu selection is: the list, the header row or the footer row.</summary>
public enum ButtonLocation
{
    Middle = 0,
    Header = 1,
    Footer = 2,
}
