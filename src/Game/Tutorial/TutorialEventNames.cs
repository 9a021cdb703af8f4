namespace Pellworth.Game.Tutorial;

/// <summary>The names raised on <see cref="TutorialEventManager"/>.</summary>
public static class TutorialEventNames
{
    /// <summary>The narrator has said everything queued.</summary>
    public const string OnFinishSpeech = "OnFinishSpeech";

    /// <summary>The player asked to go back while the tutorial is loaded.</summary>
    public const string OnBack = "OnBack";
}
