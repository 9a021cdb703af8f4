namespace Pellworth.Game.Core;

/// <summary>What a key the player may choose does; <see cref="KeyBindings.Defaults"/> gives each its keys.</summary>
public enum KeyAction
{
    StrikeLeft,
    StrikeMiddle,
    StrikeRight,
    Hold,
    Back,
    GameMenu,
    Help,
    Repeat,
    StopSpeech,
    WhereAmI,
    SkipIntroduction,
}
