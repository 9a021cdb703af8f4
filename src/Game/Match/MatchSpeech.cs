using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The match as the speech of the whole run sees it: its spoken help (the controls, while the match holds still) and
/// its place for the speech keys (silent while a ball is bowled; W tells of the mode playing; a read-out cut off
/// lets the mode that waited for it go on).
/// </summary>
public sealed class MatchSpeech(CricketManager controller) : ISceneHelp, ISpeechKeysPlace
{
    public bool PausesTheScene => true;

    public bool DeliveryUnderWay => Modes().Any(m => m.Enabled && m.currentState == GameState.Play);

    public bool IsHere => Playing is not null;

    private CricketGameMode? Playing => Modes().FirstOrDefault(m => m.Enabled);

    public void Speak() => controller.PlayInfo();

    public void SayWhere() => Playing?.SayWhere();

    /// <summary>A paused match voice was not stopped: what it holds still ends with its own report.</summary>
    public void SpeechCutOff()
    {
        if (!Settings.isPaused)
            CricketEventManager.TriggerEvent(CricketEventNames.OnFinishSpeech);
    }

    private IEnumerable<CricketGameMode> Modes() => controller.Runtime.FindObjectsOfType<CricketGameMode>();
}
