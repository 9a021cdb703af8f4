namespace Pellworth.Game.Core;

/// <summary>Who speaks the game's texts ("Speech: game voice / screen reader"); stored as an integer.</summary>
public enum SpeechOutput
{
    /// <summary>The game's own voice, rendered in process.</summary>
    GameVoice = 0,

    /// <summary>The player's screen reader stack (speech-dispatcher), in the voice and rate set there.</summary>
    ScreenReader = 1,
}
