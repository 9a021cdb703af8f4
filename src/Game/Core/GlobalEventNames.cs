namespace Pellworth.Game.Core;

/// <summary>The names raised on <see cref="EventManager"/>.</summary>
public static class GlobalEventNames
{
    /// <summary>One volume in Settings changed; every volume listener re-reads its own.</summary>
    public const string ChangeVolume = "Change Volume";

    /// <summary>A request to step to the next visual mode.</summary>
    public const string ChangeGraphic = "ChangeGraphic";

    /// <summary>Settings.graphicOption changed; colour changers recolour at once.</summary>
    public const string ChangeColor = "Change Color";

    /// <summary>Settings.scaleEnum advanced one step; scalers resize.</summary>
    public const string ChangeScale = "Change Scale";

    /// <summary>Settings.listScaleFactor was recomputed; list buttons resize.</summary>
    public const string SetButtonScale = "Set Button Scale";

    /// <summary>The in-game menu opened: the match, its sounds and the menu tutorial hold.</summary>
    public const string Pause = "Pause";

    /// <summary>The in-game menu closed: what was held goes on.</summary>
    public const string UnPause = "UnPause";

    /// <summary>An audio queue played everything queued and fell silent.</summary>
    public const string OnFinishSpeech = "OnFinishSpeech";
}
