using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;
using Pellworth.Game.Tutorial;

namespace Pellworth.Game.Audio;

/// <summary>
/// R says the last message again; Control stops all speech at once; W says where the player is (in a menu: the menu,
/// the entry, its place and the page; in a match: the mode, the score and the state). In the menus and in a match,
/// but never while a ball is being bowled and judged: from the go to the stroke's outcome the keys do nothing, so they
/// can neither hide the ball's sound nor stand for a stroke. A queue the pause holds is left as it is: it is not
/// saying anything now, and what it holds goes on after the pause. W waits while the spoken help is open. Kept for the
/// whole run.
/// </summary>
public sealed class SpeechKeys : SingleInstance<SpeechKeys>
{
    protected override void Update()
    {
        if (MenuSystem.KeyEntry.HoldsKeys)
            return;
        var input = Runtime.Input;
        var repeat = KeyBindings.Down(input, KeyAction.Repeat);
        var stop = KeyBindings.Down(input, KeyAction.StopSpeech);
        var where = KeyBindings.Down(input, KeyAction.WhereAmI) && !InfoManager.HoldsKeys;
        if (!repeat && !stop && !where)
            return;
        if (DeliveryUnderWay())
        {
            Log.Info($"{KeyBindings.NameOf(repeat ? KeyAction.Repeat : stop ? KeyAction.StopSpeech : KeyAction.WhereAmI)} during a delivery: ignored.");
            return;
        }
        if (stop)
            StopSpeech();
        else if (repeat)
            Repeat();
        else
            SayWhere();
    }

    /// <summary>
    /// Says where the player is, in place of what was being said: the menu shown (also the game menu over a match), else
    /// the match. A mode left waiting for the speech cut off hears the end of this one.
    /// </summary>
    public void SayWhere()
    {
        if (MenuManager.Instance is { isLoading: true })
            return;
        if (MenuManager.Pool is { IsActive: true } pool)
        {
            // The menu tutorial's narrator cut off: the step that waited for it goes on, as after Control.
            if (StopSaying() > 0 && Runtime.ActiveScene == SceneNames.Tutorial)
                TutorialEventManager.TriggerEvent(TutorialEventNames.OnFinishSpeech);
            pool.SayWhere();
        }
        else if (Runtime.FindObjectsOfType<CricketGameMode>().FirstOrDefault(m => m.Enabled) is { } mode)
        {
            // The match voice's own end, after the read-out, lets a mode that waited for it go on.
            StopSaying();
            mode.SayWhere();
        }
        else
            Log.Info("W: neither a menu nor a match to tell of.");
    }

    /// <summary>
    /// Stops every queue in the middle of a message, with a short cue that says so; a game mode waiting for the match
    /// voice goes on.
    /// </summary>
    public void StopSpeech()
    {
        var stopped = StopSaying();
        MenuSFXManager.Instance?.PlayImmediately(SharedSounds.Library.Get(SoundLibrary.SpeechStop));
        Log.Info($"Control: speech stopped ({stopped} queue(s)).");
        if (stopped > 0)
            ReleaseWaitingMode();
    }

    /// <summary>Says the latest message again on the queue that said it, or on the global voice queue once that is gone.</summary>
    public void Repeat()
    {
        if (SpeechHistory.Last is not { } last)
        {
            Log.Info("R: nothing has been said yet.");
            return;
        }
        StopSaying();
        var queue = last.Source is { IsDestroyed: false, isPaused: false } source ? source : VoiceManager.Instance;
        Log.Info($"R: saying again \"{last.Text}\".");
        queue?.Replay(last);
    }

    private int StopSaying()
    {
        var stopped = 0;
        foreach (var queue in Runtime.FindObjectsOfType<AudioManager>().Where(q => q.IsSaying && !q.isPaused).ToList())
        {
            queue.Stop();
            stopped++;
        }
        return stopped;
    }

    private void ReleaseWaitingMode()
    {
        // A mode, or a tutorial step, waiting for the end of a read-out cut off would wait for ever.
        // A paused match voice was not stopped: what it holds still ends with its own report.
        if (Runtime.ActiveScene == SceneNames.Cricket && !Settings.isPaused)
            CricketEventManager.TriggerEvent(CricketEventNames.OnFinishSpeech);
        else if (Runtime.ActiveScene == SceneNames.Tutorial)
            TutorialEventManager.TriggerEvent(TutorialEventNames.OnFinishSpeech);
    }

    private bool DeliveryUnderWay() => Runtime.FindObjectsOfType<CricketGameMode>().Any(m => m.Enabled && m.currentState == GameState.Play);
}
